using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>
/// Frames a camera's target whole in a band of the screen, from the first of its stands where no body or piece
/// comes near the lens, stands between it and the target or shows before him, on the way there as well as at
/// rest. It chooses when it gets a target and again when something steps into the view, and then swings round
/// the target to the new stand. The distance follows the target's shape as he falls or throws up his arms. With
/// every stand blocked it takes the one least blocked. The camera's offsets are in world space.
/// </summary>
public sealed class ClearShot : Component
{
    internal Placement camera = null!;

    /// <summary>The stands in order of preference: a turn about the target from where he faces, and a rise above the horizon, in degrees.</summary>
    internal Vector2[] stands = [new(0, 25)];

    /// <summary>The colliders that may block the view; whatever is drawn blocks it too.</summary>
    internal LayerMask blockers = LayerMask.Everything;

    /// <summary>How far from the camera nothing may stand: well past its near plane, or a body fills a side of a wide window.</summary>
    internal float room = 1.6f;

    /// <summary>The band of the screen that the target fills, from 0 at its foot to 1 at its top, and the share of its width kept clear at each side.</summary>
    internal float bottom = 0.3f;
    internal float top = 0.7f;
    internal float side = 0.06f;

    /// <summary>How near and how far the camera may stand from the target's middle.</summary>
    internal float nearest = 2.5f;
    internal float farthest = 14f;

    /// <summary>The widest window, width over height, whose picture must have nothing before the target.</summary>
    internal float widest = 16f / 9;

    /// <summary>The box a fallen target lies in: across, up, and back from his feet along his heading.</summary>
    internal Vector3 fallen = new(1.4f, 0.6f, 2.2f);

    /// <summary>Seconds between checks of the view taken.</summary>
    internal float checkTime = 0.25f;

    /// <summary>The time to make about two thirds of a swing to another stand.</summary>
    internal float swingTime = 0.3f;

    /// <summary>Points along a way checked, besides its end.</summary>
    const int WaySamples = 12;

    readonly ViewBlockers blocking = new();
    readonly List<Renderer> parts = [];
    Transform? target;
    Vector2 stand;
    float sinceCheck;

    /// <summary>The stand taken, or none before the camera has a target.</summary>
    public int? Chosen { get; private set; }

    protected override void OnDisabled()
    {
        target = null;
        Chosen = null;
    }

    protected override void OnLateFrame()
    {
        var follow = camera.Follow;
        if (follow is null || follow.Object.IsDestroyed || Framing.BoundsOf(follow.Object, parts) is not { } box)
        {
            target = null;
            return;
        }
        var framing = new Framing(camera.FieldOfView, Merrowin.Platform.Canvas.Canvas.ScreenAspect, bottom, top, side, nearest, farthest);
        sinceCheck += Time.DeltaTime;
        if (follow != target)
        {
            (target, sinceCheck) = (follow, 0);
            Gather(box);
            Choose(framing, Judged(box), fromBrain: true);
            stand = stands[Chosen!.Value];
        }
        else if (sinceCheck >= checkTime)
        {
            sinceCheck = 0;
            Gather(box);
            var judged = Judged(box);
            if (Cost(framing, judged, stand, fromBrain: false, to: stand) > 0)
                Choose(framing, judged, fromBrain: false);
        }
        Swing();
        var (eye, look) = framing.Place(box, Heading, stand);
        camera.FollowOffset = eye - follow.Position;
        camera.LookAtOffset = look - follow.Position;
    }

    Vector3 Heading => target!.Forward;

    /// <summary>
    /// The box a stand is judged by: a target who has died is judged as he will lie, fallen back along his
    /// heading, so the camera does not take a stand that his fall would hide.
    /// </summary>
    Bounds Judged(Bounds box)
    {
        if (target!.Object.Get<Entity>() is not { IsDead: true })
            return box;
        var turn = Rotations.LookRotation((Heading with { Y = 0 }).NormalizedOr(Vector3.UnitZ, 1e-3f));
        var lying = new Bounds(new Vector3(0, fallen.Y / 2, -fallen.Z / 2 + 0.3f), fallen);
        for (var corner = 0; corner < 8; corner++)
            box = box.Encapsulate(target.Position + Vector3.Transform(lying.Corner(corner), turn));
        return box;
    }

    void Gather(Bounds box) => blocking.Gather(Engine, target!.Object, box.Center, farthest + room, blockers);

    void Choose(Framing framing, Bounds box, bool fromBrain)
    {
        var (best, least) = (0, int.MaxValue);
        for (var i = 0; i < stands.Length && least > 0; i++)
        {
            var cost = Cost(framing, box, stand, fromBrain, stands[i]);
            if (cost < least)
                (best, least) = (i, cost);
        }
        Chosen = best;
    }

    /// <summary>Eases the stand toward the chosen one, turning the shorter way round.</summary>
    void Swing()
    {
        var wanted = stands[Chosen!.Value];
        var share = 1 - MathF.Exp(-Time.DeltaTime / swingTime);
        var turn = MathF.IEEERemainder(wanted.X - stand.X, 360);
        stand = new Vector2(stand.X + turn * share, stand.Y + (wanted.Y - stand.Y) * share);
    }

    /// <summary>
    /// How blocked a stand is: a body near the lens counts most, then one between the lens and the target, then one
    /// before him, then either on the way there (the brain's blend from what shows now, or a swing from
    /// <paramref name="from"/>); 0 when free.
    /// </summary>
    int Cost(Framing framing, Bounds box, Vector2 from, bool fromBrain, Vector2 to)
    {
        var (eye, look) = framing.Place(box, Heading, to);
        var cost = (Crowded(eye) ? 8 : 0) + (Hidden(eye, box) ? 4 : 0) + (Foreground(eye, look, box) ? 2 : 0);
        var brain = fromBrain ? Engine.RenderWorld.MainCamera?.Object.Get<CameraBrain>() : null;
        if (fromBrain && brain is null)
            return cost;
        var end = new CameraState(eye, Rotations.LookRotation(look - eye), camera.FieldOfView, look);
        for (var i = 1; i < WaySamples; i++)
        {
            var t = (float)i / WaySamples;
            var on = brain is not null
                ? CameraState.Lerp(brain.State, end, t).Position
                : framing.Place(box, Heading, new Vector2(from.X + MathF.IEEERemainder(to.X - from.X, 360) * t, float.Lerp(from.Y, to.Y, t))).Eye;
            if (Crowded(on) || blocking.Crosses(on, box.Center))
                return cost + 1;
        }
        return cost;
    }

    bool Crowded(Vector3 eye) => blocking.Clearance(eye) < room;

    /// <summary>
    /// Whether a body or a piece wholly nearer than the target shows in the picture, in a window as wide as
    /// <see cref="widest"/>; those round him may.
    /// </summary>
    bool Foreground(Vector3 eye, Vector3 look, Bounds box)
    {
        var forward = Vector3.Normalize(look - eye);
        var depth = float.MaxValue;
        for (var corner = 0; corner < 8; corner++)
            depth = MathF.Min(depth, Vector3.Dot(box.Corner(corner) - eye, forward));
        var high = MathF.Tan(camera.FieldOfView * Rotations.Deg2Rad / 2);
        return blocking.Before(eye, forward, high * widest, high, depth);
    }

    /// <summary>Whether a box stands between the eye and the target's middle, or points most of the way out to his box's corners.</summary>
    bool Hidden(Vector3 eye, Bounds box)
    {
        if (blocking.Crosses(eye, box.Center))
            return true;
        var inner = new Bounds(box.Center, box.Size * 0.6f);
        for (var corner = 0; corner < 8; corner++)
        {
            if (blocking.Crosses(eye, inner.Corner(corner)))
                return true;
        }
        return false;
    }
}

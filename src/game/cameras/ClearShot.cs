using System.Numerics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>
/// Keeps a camera's view of its target free: of the stands it may take around the target, in order of
/// preference, it takes the first from which nothing stands between it and the target and nothing crowds it.
/// It chooses when it gets a target, and again while a body has stepped into the view. With every stand
/// blocked it takes the one whose nearest blocker stands farthest from it, so the target is at least in the picture.
/// </summary>
public sealed class ClearShot : Component
{
    internal Placement camera = null!;

    /// <summary>The stands, each an offset in the camera's follow space, tried at every turn before the next.</summary>
    internal Vector3[] stands = [];

    /// <summary>Turns about the target, in degrees, in order of preference.</summary>
    internal float[] turns = [0];

    /// <summary>What may block the view.</summary>
    internal LayerMask blockers = LayerMask.Everything;

    /// <summary>How wide the free way from the camera to the target must be, as a radius.</summary>
    internal float clearance = 0.5f;

    /// <summary>How far from the camera nothing may stand, or it fills a side of the picture.</summary>
    internal float room = 1.2f;

    /// <summary>How much of the way next to the target is left out of the check: the target's own reach.</summary>
    internal float reach = 0.9f;

    /// <summary>Seconds between checks of the view taken.</summary>
    internal float checkTime = 0.25f;

    readonly List<Collider> crowding = [];
    Transform? target;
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
        if (follow is null || follow.Object.IsDestroyed)
        {
            target = null;
            return;
        }
        sinceCheck += Time.DeltaTime;
        if (follow == target && (sinceCheck < checkTime || Chosen is { } taken && FreeDistance(taken) is null))
            return;
        target = follow;
        sinceCheck = 0;
        Choose();
    }

    void Choose()
    {
        int? best = null;
        var farthest = -1f;
        for (var i = 0; i < stands.Length * turns.Length; i++)
        {
            var blocked = FreeDistance(i);
            if (blocked is null)
            {
                best = i;
                break;
            }
            if (blocked > farthest)
                (best, farthest) = (i, blocked.Value);
        }
        if (best is not { } chosen)
            return;
        Chosen = chosen;
        camera.FollowOffset = Offset(chosen);
    }

    /// <summary>None when the view from stand <paramref name="index"/> is free; else how far from the camera the first blocker stands.</summary>
    float? FreeDistance(int index)
    {
        var physics = Engine.Physics;
        var eye = camera.Around(target!, Offset(index));
        var focus = camera.Around(target!, camera.LookAtOffset);
        var crowded = physics.OverlapSphere(eye, room, blockers, crowding) > 0;
        crowding.Clear();
        if (crowded)
            return 0;
        var way = focus - eye;
        var length = way.Length() - reach;
        if (length <= 0)
            return null;
        return physics.SphereCast(eye, clearance, way, length, blockers, out var hit) ? hit.Distance : null;
    }

    Vector3 Offset(int index)
    {
        var stand = stands[index / turns.Length];
        var turn = turns[index % turns.Length] * MathF.PI / 180f;
        return Vector3.Transform(stand, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
    }
}

using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>
/// Keeps the tops of the bodies ahead of a camera's target below a line of its screen, the foot of the top
/// bar: while one would rise above it, the camera looks farther ahead (along +z of its follow space), which lifts its view, and it looks back
/// to where it looked before once none does. Only something as tall as a boss asks for it.
/// </summary>
public sealed class Headroom : Component
{
    internal Placement camera = null!;

    /// <summary>Whose heads must show.</summary>
    internal LayerMask bodies;

    /// <summary>The screen height, from -1 at the bottom to 1 at the top, that no top may rise above: a little under the bar's foot.</summary>
    internal float top = 0.8f;

    /// <summary>How far ahead of the target bodies are looked for.</summary>
    internal float ahead = 16;

    /// <summary>How far ahead of where it looks at rest the camera may look, at most.</summary>
    internal float farthest = 8;

    /// <summary>The time to make about two thirds of a change of where it looks.</summary>
    internal float damping = 0.3f;

    const float Step = 0.25f;

    /// <summary>The frames between two measures of the bodies ahead: the camera's damping hides the wait.</summary>
    const int MeasureEvery = 4;

    readonly List<Collider> near = [];
    readonly Dictionary<SceneObject, Renderer[]> looks = [];
    readonly List<SceneObject> gone = [];
    Vector3? rest;
    Vector3 wanted;
    int frames;

    protected override void OnLateFrame()
    {
        rest ??= camera.LookAtOffset;
        if (camera.LookAt is not { Object.IsDestroyed: false } target)
            return;
        if (frames++ % MeasureEvery == 0)
            wanted = Measure(target);
        var share = 1 - MathF.Exp(-Time.DeltaTime / damping);
        camera.LookAtOffset = Vector3.Lerp(camera.LookAtOffset, wanted, share);
    }

    /// <summary>Where the camera should look for the top of every body ahead to stay below the bar.</summary>
    Vector3 Measure(Transform target)
    {
        Forget();
        var atRest = rest!.Value;
        var eye = camera.Around(target, camera.FollowOffset);
        var flat = (target.Position - eye) with { Y = 0 };
        var forward = flat.NormalizedOr(Vector3.UnitZ, 1e-3f);
        var extra = 0f;
        Engine.Physics.OverlapSphere(target.Position + forward * ahead * 0.5f, ahead * 0.5f, bodies, near);
        foreach (var collider in near)
        {
            if (Box(collider) is not var (min, max))
                continue;
            for (var corner = 0; corner < 4; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? min.X : max.X, max.Y, (corner & 2) == 0 ? min.Z : max.Z);
                while (extra < farthest && Height(eye, target, atRest + Vector3.UnitZ * extra, point) > top)
                    extra += Step;
            }
        }
        near.Clear();
        return atRest + Vector3.UnitZ * extra;
    }

    /// <summary>Lets go of the bodies destroyed since, or every level's enemies would be kept for good.</summary>
    void Forget()
    {
        foreach (var body in looks.Keys)
        {
            if (body.IsDestroyed)
                gone.Add(body);
        }
        foreach (var body in gone)
            looks.Remove(body);
        gone.Clear();
    }

    /// <summary>The box round a body as it stands, its skinned meshes taken at rest; none when nothing of it is shown.</summary>
    (Vector3 Min, Vector3 Max)? Box(Collider collider)
    {
        var root = collider.AttachedRigidbody?.Object ?? collider.Object;
        if (!looks.TryGetValue(root, out var renderers))
            looks[root] = renderers = [.. root.GetAllInChildren<Renderer>()];
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in renderers)
        {
            if (renderer.Object.IsDestroyed || !renderer.Object.ActiveInHierarchy)
                continue;
            // A skinned body's own box is padded round its bones; its mesh at rest tells its real height.
            var bounds = renderer is SkinnedMeshRenderer { Mesh: { } mesh } ? mesh.Bounds.Transform(renderer.Transform.LocalToWorld) : renderer.WorldBounds;
            (min, max) = (Vector3.Min(min, bounds.Min), Vector3.Max(max, bounds.Max));
        }
        return min.X > max.X ? null : (min, max);
    }

    /// <summary>How high <paramref name="point"/> shows on the screen of the camera at <paramref name="eye"/> looking at the target's <paramref name="lookAt"/> offset.</summary>
    float Height(Vector3 eye, Transform target, Vector3 lookAt, Vector3 point)
    {
        var forward = (camera.Around(target, lookAt) - eye).NormalizedOrZero(1e-4f);
        if (forward == Vector3.Zero)
            return 0;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var d = point - eye;
        var depth = Vector3.Dot(d, forward);
        return depth <= 0 ? 0 : Vector3.Dot(d, up) / (depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }
}

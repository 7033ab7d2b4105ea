using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>
/// What may stand in a camera's view round a target, as boxes: the colliders of bodies and props, and what is
/// drawn of every body and piece, since a fallen body has no collider left but still fills the picture. Neither
/// the target himself nor the ground under his feet is a blocker.
/// </summary>
public sealed class ViewBlockers
{
    /// <summary>What lies no higher than this over the target's feet is ground, which no view from above crosses.</summary>
    const float Ground = 0.05f;

    readonly List<Bounds> boxes = [];
    readonly List<Collider> found = [];
    SceneObject? target;
    Vector3 around;
    float radius;
    float ground;

    public IReadOnlyList<Bounds> Boxes => boxes;

    /// <summary>Takes the boxes within <paramref name="reach"/> of <paramref name="centre"/>, but the target's own.</summary>
    public void Gather(Engine engine, SceneObject of, Vector3 centre, float reach, LayerMask layers)
    {
        boxes.Clear();
        (target, around, radius, ground) = (of, centre, reach, of.Transform.Position.Y + Ground);
        engine.Physics.OverlapSphere(centre, reach, layers, found);
        foreach (var collider in found)
        {
            if (!collider.IsTrigger && !Within(collider.Object))
                Keep(Bounds.FromMinMax(collider.Bounds.Min, collider.Bounds.Max));
        }
        found.Clear();
        var world = engine.RenderWorld;
        foreach (var skinned in world.Skinned)
        {
            if (skinned.IsActiveAndEnabled && !Within(skinned.Object))
                Keep(skinned.PosedBounds());
        }
        foreach (var mesh in world.Meshes)
        {
            if (mesh.IsActiveAndEnabled && !Within(mesh.Object))
                Keep(mesh.WorldBounds);
        }
    }

    /// <summary>How far the nearest box lies from a point; 0 inside one, and infinite with none.</summary>
    public float Clearance(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var box in boxes)
            nearest = MathF.Min(nearest, Distance(box, point));
        return nearest;
    }

    /// <summary>Whether a box crosses the straight way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
    {
        foreach (var box in boxes)
        {
            if (Crosses(box, from, to))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a box shows wholly nearer than <paramref name="depth"/> in the view from <paramref name="eye"/> along
    /// <paramref name="forward"/>, whose half width and half height are <paramref name="wide"/> and
    /// <paramref name="high"/> (the tangents of half its angles).
    /// </summary>
    public bool Before(Vector3 eye, Vector3 forward, float wide, float high, float depth)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        foreach (var box in boxes)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var farthest = float.MinValue;
            for (var corner = 0; corner < 8; corner++)
            {
                var d = box.Corner(corner) - eye;
                var z = Vector3.Dot(d, forward);
                farthest = MathF.Max(farthest, z);
                // A corner behind the lens shows as if on it: the box then reaches across the picture.
                var at = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, up)) / MathF.Max(z, 0.05f);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
            if (farthest > 0 && farthest < depth && max.X > -wide && min.X < wide && max.Y > -high && min.Y < high)
                return true;
        }
        return false;
    }

    public static float Distance(Bounds box, Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));

    /// <summary>Whether the segment meets the box: the slabs of its three axes overlap along it.</summary>
    public static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var (enter, leave) = (0f, 1f);
        var d = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (from[axis], d[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            if (a > b)
                (a, b) = (b, a);
            (enter, leave) = (MathF.Max(enter, a), MathF.Min(leave, b));
            if (enter > leave)
                return false;
        }
        return true;
    }

    void Keep(Bounds box)
    {
        if (!box.IsEmpty && box.Max.Y > ground && Distance(box, around) <= radius)
            boxes.Add(box);
    }

    bool Within(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == target)
                return true;
        }
        return false;
    }
}

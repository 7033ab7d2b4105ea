using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>
/// Where a camera stands to frame a box: seen from a stand (a turn about the box from where its owner faces, and
/// a rise above the horizon), at the distance that fits the box into a band of the screen, the band's middle on
/// the box's middle.
/// </summary>
public readonly record struct Framing(float FieldOfView, float Aspect, float Bottom, float Top, float Side, float Nearest, float Farthest)
{
    /// <summary>The most halvings of the distance searched; a hundredth of the range is close enough.</summary>
    const int Steps = 10;

    /// <summary>Where the eye stands and the point it looks at, the box fitted into the band from <paramref name="stand"/>.</summary>
    public (Vector3 Eye, Vector3 Look) Place(Bounds box, Vector3 heading, Vector2 stand)
    {
        var away = Away(heading, stand);
        var (low, high) = (Nearest, Farthest);
        if (!Fits(box, box.Center + away * high, away))
            low = high;
        for (var i = 0; i < Steps && high - low > 0.01f; i++)
        {
            var middle = (low + high) / 2;
            if (Fits(box, box.Center + away * middle, away))
                high = middle;
            else
                low = middle;
        }
        var eye = box.Center + away * high;
        return (eye, eye + Forward(away) * high);
    }

    /// <summary>Whether every corner of the box shows within the band, from an eye that looks at its middle from <paramref name="away"/>.</summary>
    bool Fits(Bounds box, Vector3 eye, Vector3 away)
    {
        var forward = Forward(away);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var tan = MathF.Tan(FieldOfView * Rotations.Deg2Rad / 2);
        for (var corner = 0; corner < 8; corner++)
        {
            var d = box.Corner(corner) - eye;
            var depth = Vector3.Dot(d, forward);
            if (depth <= 0)
                return false;
            var x = Vector3.Dot(d, right) / (depth * tan * Aspect);
            var y = (Vector3.Dot(d, up) / (depth * tan) + 1) / 2;
            if (MathF.Abs(x) > 1 - 2 * Side || y < Bottom || y > Top)
                return false;
        }
        return true;
    }

    /// <summary>Which way the camera faces so that the box's middle shows at the band's middle: below it when the band is high.</summary>
    Vector3 Forward(Vector3 away)
    {
        var toBox = -away;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toBox));
        var up = Vector3.Cross(toBox, right);
        var dip = MathF.Atan((Bottom + Top - 1) * MathF.Tan(FieldOfView * Rotations.Deg2Rad / 2));
        return toBox * MathF.Cos(dip) - up * MathF.Sin(dip);
    }

    /// <summary>From the box toward the eye: <paramref name="heading"/> turned by the stand's turn and raised by its rise.</summary>
    public static Vector3 Away(Vector3 heading, Vector2 stand)
    {
        var flat = Vector3.Transform((heading with { Y = 0 }).NormalizedOr(Vector3.UnitZ, 1e-3f), Rotations.Yaw(stand.X));
        var rise = stand.Y * Rotations.Deg2Rad;
        return flat * MathF.Cos(rise) + Vector3.UnitY * MathF.Sin(rise);
    }

    /// <summary>
    /// The box round what is drawn of a tree as it stands now (a skinned body as its bones pose it); its colliders'
    /// box when nothing of it is drawn.
    /// </summary>
    public static Bounds? BoundsOf(SceneObject tree, List<Renderer> renderers)
    {
        Bounds? box = null;
        renderers.Clear();
        tree.CollectInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsActiveAndEnabled)
                continue;
            var bounds = renderer is SkinnedMeshRenderer skinned ? skinned.PosedBounds() : renderer.WorldBounds;
            // A line with no points, such as the aim line put away, has no place.
            if (!bounds.IsEmpty)
                box = box is { } b ? b.Encapsulate(bounds) : bounds;
        }
        renderers.Clear();
        if (box is not null)
            return box;
        foreach (var collider in tree.GetAllInChildren<Collider>())
        {
            if (!collider.IsActiveAndEnabled)
                continue;
            var (min, max) = collider.Bounds;
            var bounds = Bounds.FromMinMax(min, max);
            box = box is { } b ? b.Encapsulate(bounds) : bounds;
        }
        return box;
    }
}

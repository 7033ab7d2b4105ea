using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Paths;

/// <summary>
/// A Bezier path placed in the world by its object's transform. Queries take and give world values; the path's
/// points are in the object's local space.
/// </summary>
public sealed class PathComponent : Component
{
    internal BezierPath path = BezierPath.Through([Vector3.Zero, Vector3.UnitZ]);
    internal EndOfPath endOfPath = EndOfPath.Stop;

    public BezierPath Path
    {
        get => path;
        set => path = value;
    }

    /// <summary>The length in the path's own units; the object's scale does not stretch distances.</summary>
    public float Length => path.Length;

    public Vector3 GetPointAtDistance(float distance) => Transform.TransformPoint(path.GetPointAtDistance(distance, endOfPath));

    public Vector3 GetDirectionAtDistance(float distance) =>
        SafeNormalize(Transform.TransformDirection(path.GetDirectionAtDistance(distance, endOfPath)));

    public float GetClosestDistanceAlongPath(Vector3 worldPoint) => path.GetClosestDistanceAlongPath(Transform.InverseTransformPoint(worldPoint));

    static Vector3 SafeNormalize(Vector3 v) => v.NormalizedOr(Vector3.UnitZ, 1e-6f);
}

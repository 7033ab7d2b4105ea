using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

public enum GizmosDisplayType
{
    Always = 0,
    OnlyWhenSelected = 1,
}

public enum GizmosType
{
    None = 0,
    Cube = 1,
    WireCube = 2,
    Sphere = 3,
    WireSphere = 4,
    Mesh = 5,
    WireMesh = 6,
    Ray = 7,
}

/// <summary>
/// A drawing aid for assembling scenes: the shape it would draw at its object. The running game draws nothing;
/// <see cref="Ray"/> gives the ray it describes, for tools that show it.
/// </summary>
public sealed class GizmosDrawer : Component
{
    internal GizmosDisplayType displayType;
    internal Vector4 gizmoColor = new(0, 0, 0, 1);
    internal GizmosType type;
    internal Vector3 gizmosCenterOffset;
    internal Vector3 cubeSize = Vector3.One;
    internal float sphereRadius = 1;
    internal object? mesh;
    internal Vector3 meshScale = Vector3.One;
    internal Vector3 meshRotation;
    internal Vector3 rayRotation;
    internal float rayLength = 1;

    public Vector3 Center => Transform.Position + gizmosCenterOffset;

    /// <summary>The ray's end offset from the centre: the forward turned by <see cref="rayRotation"/>, times the length.</summary>
    public Vector3 Ray
    {
        get
        {
            var direction = Vector3.Transform(Transform.Forward, Rotations.FromEuler(rayRotation));
            return direction.NormalizedOrZero() * rayLength;
        }
    }
}

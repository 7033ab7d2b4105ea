using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Merrowin.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>The full extents of the box before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set => Resize(ref size, value);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Positive(size * scale));
}

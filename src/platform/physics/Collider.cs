using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Physics;

/// <summary>The shape of an object for the physics world. A trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

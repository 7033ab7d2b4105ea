using Merrowin.Platform.Physics;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>
/// What an arrow's look-ahead may find: the layers it reaches, the one collider it passes over because the arrow
/// was fired from inside it, and the bodies it spares, those of its shooter's own side.
/// </summary>
public readonly record struct Reach(LayerMask Layers, Collider? FiredFrom = null, Func<Rigidbody, bool>? Spares = null);

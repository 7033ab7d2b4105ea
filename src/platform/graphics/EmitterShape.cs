namespace Merrowin.Platform.Graphics;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's position, within a cone around its forward.</summary>
    Cone,

    /// <summary>From inside a sphere, outward.</summary>
    Sphere,
}

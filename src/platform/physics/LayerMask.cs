/*
 * Wraps an int as an immutable layer set: single layers go through Bit, while the operators
 * combine whole masks bitwise.
 */
namespace Merrowin.Platform.Physics;

/// <summary>A set of the 32 object layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask None => new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
            value |= Bit(layer);
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & Bit(layer)) != 0;

    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);

    public static LayerMask operator ~(LayerMask a) => new(~a.Value);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>
    /// The uint cast turns a negative layer into a huge number, so one comparison rejects both
    /// ends. A rejected layer gives 0: Of skips it, Contains is false, Without changes nothing.
    /// </summary>
    static int Bit(int layer) => (uint)layer < PhysicsLayers.Count ? 1 << layer : 0;
}

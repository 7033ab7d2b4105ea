namespace Merrowin.Platform.Physics;

/// <summary>Which pairs of the 32 object layers touch: contacts and triggers obey it. Every pair touches at first.</summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    readonly uint[] rows = [.. Enumerable.Repeat(uint.MaxValue, Count)];
    readonly string[] names = new string[Count];

    /// <summary>Gives a layer a name the game can look it up by.</summary>
    public void SetName(int layer, string name)
    {
        Check(layer);
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public void SetCollision(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public bool Collides(int a, int b) => (uint)a < Count && (uint)b < Count && (rows[a] & (1u << b)) != 0;

    static void Check(int layer)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31");
    }
}

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>What sets one kind of bandit apart at a glance: its size and the pieces that change its outline.</summary>
public sealed record BanditLook
{
    /// <summary>Height against the hero's.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>How much wider the body is than a plain bandit's.</summary>
    public float Bulk { get; init; } = 1;

    /// <summary>The hood ends in a point that flops back.</summary>
    public bool PointedHood { get; init; } = true;

    public bool Pauldrons { get; init; }

    /// <summary>A quiver on the back and a feather in the hood, for archers.</summary>
    public bool Archer { get; init; }

    public bool Belly { get; init; }

    /// <summary>A spiked iron band over the hood, a fur mantle and a cape.</summary>
    public bool Chieftain { get; init; }

    public static BanditLook Basic { get; } = new();

    public static BanditLook Bowman { get; } = new() { Archer = true };

    public static BanditLook Big { get; } = new() { Scale = 1.4f, Bulk = 1.3f, PointedHood = false, Pauldrons = true, Belly = true };

    public static BanditLook Boss { get; } = new() { Scale = 2.2f, Bulk = 1.2f, PointedHood = false, Pauldrons = true, Chieftain = true };
}

namespace Vorlyn.Tavrin.Configs;

/// <summary>How the enemies slow down once they wake: after a delay, down to a multiplier over a ramp.</summary>
public sealed class SlowmoConfig
{
    public float DelayBeforeSlowmo { get; set; }

    public float SlowmoMultiplier { get; set; } = 1;

    public float SlowmoTime { get; set; }
}

using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>The light and air of a world: sun, sky, ambient, haze and rim light.</summary>
public sealed class SceneLighting
{
    /// <summary>The way sunlight travels, from the sun toward the ground.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.35f));

    public Color SunColor { get; set; } = new(1f, 0.93f, 0.8f);

    public float SunIntensity { get; set; } = 0.8f;

    public Color SkyTop { get; set; } = Color.FromHex("#8FD3F4");

    public Color SkyHorizon { get; set; } = Color.FromHex("#E8F7FF");

    /// <summary>Light from above on surfaces facing up.</summary>
    public Color AmbientSky { get; set; } = new(0.42f, 0.5f, 0.64f);

    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public Color AmbientGround { get; set; } = new(0.34f, 0.32f, 0.24f);

    public Color HazeColor { get; set; } = Color.FromHex("#E8F7FF");

    /// <summary>Distance from the camera at which haze begins.</summary>
    public float HazeStart { get; set; } = 18f;

    /// <summary>Distance at which haze is thickest.</summary>
    public float HazeEnd { get; set; } = 70f;

    /// <summary>The most haze there is, in [0, 1].</summary>
    public float HazeMax { get; set; } = 0.85f;

    public Color RimColor { get; set; } = new(1f, 0.97f, 0.9f);

    public float RimStrength { get; set; } = 0.22f;

    /// <summary>How dark a full shadow is, in [0, 1] of the sun's light taken away.</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>How far from the camera shadows reach.</summary>
    public float ShadowDistance { get; set; } = 26f;
}

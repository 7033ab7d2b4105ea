using System.Numerics;
using Merrowin.Platform.Graphics;
using T = Vorlyn.Tavrin.Content.Models.TundraScenery;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>The tundra: rolling snow under a pale sky, snowy pines standing thick, ice spikes, huts, drifts, frozen rocks and ponds, and a great ice spire.</summary>
sealed class TundraKit : WorldKit
{
    public override string Id => "tundra";

    public override GroundLook Ground { get; } = new(T.SnowField, T.Snow, T.SnowDrift, T.Trail, Roll: 0.6f, RollScale: 0.1f);

    public override SceneLighting Lighting() => new()
    {
        SkyTop = Color.FromHex("#A8C8F0"),
        SkyHorizon = Color.FromHex("#F2F8FF"),
        HazeColor = Color.FromHex("#EAF2FC"),
        SunColor = new Color(1f, 0.96f, 0.9f),
        // Snow is near white: the sun is held under the other worlds' so the sunlit slopes do not burn out, and
        // a cooler, dimmer sky light keeps the shaded ones blue, so the slopes part as the other worlds' do.
        SunIntensity = 0.7f,
        SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.7f, 0.45f)),
        AmbientSky = new Color(0.36f, 0.43f, 0.62f),
        AmbientGround = new Color(0.3f, 0.34f, 0.47f),
        RimColor = new Color(0.85f, 0.92f, 1f),
        ShadowStrength = 0.7f,
    };

    public override void Dress(AreaDresser area)
    {
        var seed = area.Settings.Seed;
        Landmarks.Place(area, "Ice spire", T.Spire(seed), radius: 5f, ahead: new(-11f, 26f), behind: new(-3f, -34f));

        var pines = Enumerable.Range(0, 6).Select(i => T.SnowyPine(seed * 31 + i, 3.8f + i * 0.45f)).ToArray();
        area.Rows("Pine", pines, 4.8f, 40f, 3.4f, 2.6f, 0.9f, 1.5f, radius: 1.2f);
        area.Along(10f, 30f, 8f, 4f, (p, yaw) => area.Static("Hut", T.Hut(seed + (int)p.Y), p, yaw));
        area.Scatter("Pond", [T.Pond(seed, 2.4f), T.Pond(seed + 1, 1.8f)], 5, 6f, 18f, 0.9f, 1.1f);
        area.Scatter("Ice spikes", [.. Enumerable.Range(0, 4).Select(i => T.IceSpikes(seed * 11 + i, 1.6f + i * 0.5f))], 24, 3.2f, 20f, 0.8f, 1.4f, castsShadows: true, clearOfFire: true, radius: 0.8f);
        area.Scatter("Drift", [.. Enumerable.Range(0, 3).Select(i => T.Drift(seed * 7 + i, 0.8f + i * 0.4f))], 60, 2.2f, 22f, 0.7f, 1.3f);
        area.Scatter("Frozen rock", [.. Enumerable.Range(0, 4).Select(i => T.FrozenRock(seed * 13 + i, 0.3f + i * 0.12f))], 60, 2.4f, 20f, 0.7f, 1.3f, castsShadows: true, clearOfFire: true, radius: 0.5f);
    }
}

using System.Numerics;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;
using C = Vorlyn.Tavrin.Content.Models.CanyonScenery;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>The canyon: warm sand between walls of layered mesas, cacti, bones, raiders' tents, rocks, dry shrubs and a great arch.</summary>
sealed class CanyonKit : WorldKit
{
    public override string Id => "canyon";

    public override GroundLook Ground { get; } = new(C.Sand, C.SandLight, C.SandDark, C.Trail, Roll: 0.7f, RollScale: 0.09f);

    public override SceneLighting Lighting() => new()
    {
        SkyTop = Color.FromHex("#FFC98B"),
        SkyHorizon = Color.FromHex("#FFF1D6"),
        HazeColor = Color.FromHex("#FCE6C6"),
        SunColor = new Color(1f, 0.88f, 0.7f),
        SunIntensity = 0.85f,
        SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.75f, 0.4f)),
        AmbientSky = new Color(0.5f, 0.46f, 0.46f),
        AmbientGround = new Color(0.42f, 0.32f, 0.22f),
        RimColor = new Color(1f, 0.9f, 0.75f),
    };

    public override void Dress(AreaDresser area)
    {
        var seed = area.Settings.Seed;
        // Behind the start it stands far out on the home view's line past the hero, so both legs and the span show.
        Landmarks.Place(area, "Arch", C.Arch(seed), radius: 10f, ahead: new(0f, 24f), behind: new(-14f, -54f), clearance: -20f);

        // The canyon's walls: mesas from a dozen units out, so the trail runs down a broad valley.
        var mesas = Enumerable.Range(0, 5).Select(i => C.Mesa(seed * 41 + i, 7f + i * 1.6f, 4.2f + i * 0.5f)).ToArray();
        area.Rows("Mesa", mesas, 13f, 60f, 9f, 6f, 0.9f, 1.5f, radius: 4.5f);
        area.Rows("Cactus", [.. Enumerable.Range(0, 6).Select(i => C.CactusPlant(seed * 23 + i))], 4.8f, 14f, 3.2f, 2.2f, 0.85f, 1.25f, radius: 0.6f);
        area.Along(6f, 26f, 6.4f, 4f, (p, yaw) => area.Static("Tent", C.Tent(seed + (int)p.X), p, yaw));
        area.Scatter("Bones", [.. Enumerable.Range(0, 4).Select(i => C.Bones(seed * 5 + i))], 16, 2.6f, 14f, 0.9f, 1.3f, castsShadows: true, clearOfFire: true, radius: 1f);
        area.Scatter("Rock", [.. Enumerable.Range(0, 6).Select(i => C.Rock(seed * 13 + i, 0.3f + i * 0.12f))], 70, 2.4f, 22f, 0.7f, 1.4f, castsShadows: true, clearOfFire: true, radius: 0.6f);
        area.Scatter("Shrub", [.. Enumerable.Range(0, 4).Select(i => C.Shrub(seed * 7 + i))], 160, 1.6f, 24f, 0.7f, 1.3f);
        area.Scatter("Pebble", [.. Enumerable.Range(0, 3).Select(i => C.Rock(seed * 3 + i + 1, 0.12f))], 180, 1.5f, 18f, 0.6f, 1.4f);
    }
}

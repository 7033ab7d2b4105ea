/*
 * Describes the keep world to the game: its id, ground colours, lighting, and the scenery that
 * Dress stands around the path. Dress takes the seed from the area's settings to build mesh
 * variants, places the gatehouse first, and then adds walls, towers, banners, braziers, lava and
 * rubble. Braziers and lava pools combine static meshes with live particle emitters, and both get
 * their sparks from Embers. The lava loop draws from the area's own random generator, so the order
 * and number of its draws shape the layout.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using K = Vorlyn.Tavrin.Content.Models.KeepScenery;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>The keep: a dusky courtyard of flagstones between crenellated walls and towers, banners, burning braziers, lava pools, rubble and a gatehouse.</summary>
sealed class KeepKit : WorldKit
{
    public override string Id => "keep";

    /// <summary>
    /// Roll 0 leaves the floor without hills, and Tiles 1 shades each grid square on its own to the
    /// full.
    /// </summary>
    public override GroundLook Ground { get; } = new(K.Floor, K.FloorLight, K.FloorDark, K.Trail, Roll: 0f) { Tiles = 1f, TileAccent = K.FloorWarm };

    public override SceneLighting Lighting() => new()
    {
        SkyTop = Color.FromHex("#3B2A5A"),
        SkyHorizon = Color.FromHex("#E0785A"),
        HazeColor = Color.FromHex("#B8607A"),
        HazeStart = 16f,
        SunColor = new Color(1f, 0.72f, 0.52f),
        SunIntensity = 0.9f,
        // High enough that towers and walls cast short shadows, not bands across the courtyard.
        SunDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, 0.45f)),
        AmbientSky = new Color(0.42f, 0.36f, 0.58f),
        AmbientGround = new Color(0.36f, 0.24f, 0.26f),
        RimColor = new Color(1f, 0.6f, 0.45f),
        RimStrength = 0.35f,
    };

    public override void Dress(AreaDresser area)
    {
        var seed = area.Settings.Seed;
        // The gatehouse spans the trail, hence the negative clearance. A blocked spot moves out 4
        // units at a time: 22, 26, 30 past the last stop.
        Landmarks.Place(area, "Gatehouse", K.Gatehouse(seed), radius: 8f, ahead: new(0f, 22f), behind: new(2f, -36f), clearance: -20f);

        if (area.Settings.Fences)
            area.Along(2f, 11f, 7.5f, 8f, (p, yaw) => area.Static("Wall", K.Wall(seed + (int)p.Y), p, yaw));
        area.Rows("Tower", [.. Enumerable.Range(0, 3).Select(i => K.Tower(seed * 19 + i, 7f + i * 2f))], 12f, 44f, 13f, 7f, 0.9f, 1.2f, radius: 2.2f);
        area.Along(8f, 17f, 4.6f, 1f, (p, yaw) => area.Static("Banner", K.BannerPole(seed), p, yaw));
        area.Along(3f, 17f, 3.4f, 1f, (p, yaw) => Brazier(area, p, yaw));
        // Pool and rim of a pair share seed and size (1.6, 2.3 or 3.0), so they must change
        // together.
        var lava = Enumerable.Range(0, 3).Select(i => (Pool: K.LavaPool(seed + i, 1.6f + i * 0.7f), Rim: K.LavaRim(seed + i, 1.6f + i * 0.7f))).ToArray();
        // Counts tries, not pools: a spot that is taken is skipped without a retry, so 14 is the
        // ceiling at density 1.
        for (var i = 0; i < 14 * area.Settings.Density; i++)
        {
            // Runs from 10 units before the path to 10 past its end, 5.5 to 21.5 units to either
            // side.
            var p = area.Beside(-10f + area.Random.NextFloat() * (area.Path.Length + 20f), (area.Random.Next(2) == 0 ? -1 : 1) * (5.5f + area.Random.NextFloat() * 16f));
            if (!area.Free(p, 5.5f, 3f))
                continue;
            var (pool, rim) = lava[area.Random.Next(lava.Length)];
            var yaw = area.Random.NextFloat() * 360f;
            area.Static("Lava", pool, p, yaw, castsShadows: false, material: K.Glow);
            area.Static("Lava rim", rim, p, yaw);
            // Reserves the same 3 units that the check above asked for.
            area.Reserve(p, 3f);
            Embers(area.Live("Embers", p, 0.1f), rate: 3f, spread: 2.4f);
        }
        area.Scatter("Rubble", [.. Enumerable.Range(0, 4).Select(i => K.Rubble(seed * 13 + i, 0.7f + i * 0.3f))], 50, 2.6f, 22f, 0.7f, 1.3f, castsShadows: true, clearOfFire: true, radius: 0.9f);
        // Three variants fill the seed step of 3; a fourth would repeat the next seed's first, as
        // 1 * 3 + 3 equals 2 * 3 + 0.
        area.Scatter("Stones", [.. Enumerable.Range(0, 3).Select(i => K.Rubble(seed * 3 + i, 0.35f))], 90, 1.6f, 18f, 0.6f, 1.2f);
    }

    static void Brazier(AreaDresser area, Vector2 p, float yaw)
    {
        area.Static("Brazier", K.Brazier(area.Settings.Seed), p, yaw);
        area.Static("Coals", K.Coals(area.Settings.Seed), p, yaw, castsShadows: false, material: K.Glow);
        var fire = area.Live("Fire", p, 1.35f);
        fire.Transform.LocalRotation = Rotations.FromEuler(-90f, 0, 0);
        // At most about 26 * 0.8 = 21 flames live at once, well under the cap of 40.
        fire.Add(new ParticleEmitter
        {
            looping = true,
            duration = 1f,
            burst = 0,
            rate = 26f,
            maxParticles = 40,
            minLifetime = 0.45f,
            maxLifetime = 0.8f,
            minSpeed = 1.2f,
            maxSpeed = 2.2f,
            coneAngle = 14f,
            radius = 0.25f,
            startSize = 0.55f,
            endSize = 0.12f,
            gravity = -1.5f,
            drag = 1f,
            startColor = new Color(1.5f, 0.75f, 0.25f),
            endColor = new Color(0.9f, 0.2f, 0.1f, 0f),
        });
        Embers(area.Live("Sparks", p, 1.5f), rate: 4f, spread: 0.2f);
    }

    /// <summary>
    /// Particles live up to 2 seconds under a cap of 16, so a rate above 8 could run into it.
    /// </summary>
    static void Embers(SceneObject at, float rate, float spread)
    {
        at.Transform.LocalRotation = Rotations.FromEuler(-90f, 0, 0);
        at.Add(new ParticleEmitter
        {
            looping = true,
            duration = 1f,
            burst = 0,
            rate = rate,
            maxParticles = 16,
            minLifetime = 1.2f,
            maxLifetime = 2f,
            minSpeed = 0.6f,
            maxSpeed = 1.4f,
            coneAngle = 25f,
            radius = spread,
            startSize = 0.12f,
            endSize = 0.02f,
            gravity = -0.3f,
            startColor = new Color(1.6f, 0.7f, 0.2f),
            endColor = new Color(1f, 0.3f, 0.1f, 0f),
        });
    }
}

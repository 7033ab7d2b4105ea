/*
 * Assembles the meadow as one tree of scene objects under a root that also carries the lighting.
 * Build first makes a few variants of each prop mesh, then places them many times through Static,
 * so instances share meshes. Trees and scattered props draw from one seeded Random in a fixed
 * order, so the same arguments give the same layout, and an added or removed draw shifts
 * everything placed after it. Positions are measured sideways from MeadowGround.TrailX, which
 * keeps props in step with the trail's sway.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>
/// A stretch of the meadow around the trail: ground, thick rows of round trees on both sides clear of the line
/// of fire, fences along the trail, flowers, stones and tufts. Everything is static and merged for drawing.
/// </summary>
public static class MeadowPatch
{
    public static SceneLighting Lighting() => new()
    {
        SkyTop = Color.FromHex("#8FD3F4"),
        SkyHorizon = Color.FromHex("#E8F7FF"),
        HazeColor = Color.FromHex("#E3F3FB"),
    };

    public static SceneObject Build(float zStart = -30f, float zEnd = 90f, int seed = 7)
    {
        var root = new SceneObject("Meadow");
        root.Add(new EnvironmentLighting { lighting = Lighting() });
        var random = new Random(seed);
        Static(root, "Ground", MeadowGround.Build(48f, zStart, zEnd), Vector3.Zero, 0f, castsShadows: false);
        Static(root, "Trail", MeadowGround.TrailStrip(zStart, zEnd), Vector3.Zero, 0f, castsShadows: false);

        // The multipliers give each kind its own run of seeds: with seed 7, trees use 217 to 222
        // and flowers 119 to 124. Tree heights climb from 2.8 to 4.05.
        var trees = Enumerable.Range(0, 6).Select(i => Scenery.RoundTree(seed * 31 + i, 2.8f + i * 0.25f)).ToArray();
        var flowers = Enumerable.Range(0, 6).Select(i => Scenery.Flower(seed * 17 + i)).ToArray();
        var stones = Enumerable.Range(0, 4).Select(i => Scenery.Stone(seed * 13 + i, 0.25f + i * 0.1f)).ToArray();
        var tufts = Enumerable.Range(0, 4).Select(i => Scenery.Tuft(seed * 7 + i)).ToArray();

        // Trees stand thick from a little off the trail out to the haze, on both sides.
        for (var z = zStart; z < zEnd; z += 3.2f)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The first tree stands 7.5 to 10.5 from the trail's middle, which keeps the lane
                // open.
                var x = 7.5f + random.NextFloat() * 3f;
                while (x < 34f)
                {
                    var place = Ground(MeadowGround.TrailX(z) + side * x, z + random.NextFloat() * 2f);
                    var scale = 0.85f + random.NextFloat() * 0.5f;
                    Static(root, "Tree", trees[random.Next(trees.Length)], place, random.NextFloat() * 360f, scale: scale);
                    // The gap widens with distance: at x = 10 the next tree is 4.8 to 8.3 further
                    // out, so rows thin towards the far edge.
                    x += 3.4f + random.NextFloat() * 3.5f + x * 0.14f;
                }
            }
        }

        // Fences along stretches of the trail.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Seven posts at the default 1.6 spacing span 9.6, so a start every 22 leaves openings
            // of 12.4 between runs.
            for (var z = zStart + 4f; z < zEnd; z += 22f)
            {
                var x = MeadowGround.TrailX(z) + side * 3.4f;
                Static(root, "Fence", Scenery.Fence(7, seed: (int)z), Ground(x, z), 0f);
            }
        }

        Scatter(root, random, "Flower", flowers, 160, zStart, zEnd, minFromTrail: 1.8f, maxFromTrail: 16f, 0.9f, 1.3f);
        Scatter(root, random, "Stone", stones, 50, zStart, zEnd, minFromTrail: 2.4f, maxFromTrail: 20f, 0.6f, 1.2f);
        Scatter(root, random, "Tuft", tufts, 300, zStart, zEnd, minFromTrail: 1.2f, maxFromTrail: 24f, 0.8f, 1.5f);
        return root;
    }

    /// <summary>
    /// Distances count from the trail's middle, not its edge; TrailHalfWidth is 1.4, so a minimum
    /// of 1.8 starts 0.4 beyond the nominal edge.
    /// </summary>
    static void Scatter(SceneObject root, Random random, string name, Mesh[] meshes, int count, float zStart, float zEnd, float minFromTrail, float maxFromTrail, float minScale, float maxScale)
    {
        for (var i = 0; i < count; i++)
        {
            var z = zStart + random.NextFloat() * (zEnd - zStart);
            var side = random.Next(2) == 0 ? -1f : 1f;
            var x = MeadowGround.TrailX(z) + side * (minFromTrail + random.NextFloat() * (maxFromTrail - minFromTrail));
            var scale = minScale + random.NextFloat() * (maxScale - minScale);
            Static(root, name, meshes[random.Next(meshes.Length)], Ground(x, z), random.NextFloat() * 360f, scale: scale, castsShadows: name == "Stone");
        }
    }

    /// <summary>
    /// Sinks props by 0.02 so their bases do not hover where the ground slopes beneath them.
    /// </summary>
    static Vector3 Ground(float x, float z) => new(x, MeadowGround.Height(x, z) - 0.02f, z);

    /// <summary>
    /// The position is local to root, and yaw is in degrees, as callers pass up to 360.
    /// </summary>
    static void Static(SceneObject root, string name, Mesh mesh, Vector3 position, float yaw, float scale = 1f, bool castsShadows = true)
    {
        var o = root.AddChild(new SceneObject(name));
        o.Transform.SetLocal(position, Rotations.Yaw(yaw), new Vector3(scale));
        o.Add(new MeshRenderer { mesh = mesh, isStatic = true, castsShadows = castsShadows });
    }
}

using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Levels;

/// <summary>
/// Dresses an area of the meadow around its path: rolling ground reaching past the haze on every side, the worn
/// trail along the path, thick trees on both sides, fences, flowers, stones and tufts. Nothing grows on the trail
/// or in front of a stop, where the hero shoots. Everything is static and merged for drawing.
/// </summary>
public static class MeadowArea
{
    const float Margin = 70f;
    const float TreesFromPath = 4.6f;

    /// <summary>How far beyond the trail the ground stays flat: enemies stand there, on the floor's box.</summary>
    const float FlatBeside = 4.5f;
    const float FireRange = 16f;
    const float FireHalfAngle = 32f;

    /// <summary>A stop seen from the scenery: where the hero stands and which way he shoots.</summary>
    public readonly record struct FiringLine(Vector3 From, Vector3 Forward);

    public static SceneObject Build(BezierPath path, IReadOnlyList<FiringLine> firing, AreaScenery settings)
    {
        var root = new SceneObject("Meadow");
        root.Add(new EnvironmentLighting { lighting = MeadowPatch.Lighting() });
        var line = Sample(path, 1f);
        var random = new Random(settings.Seed);
        var (min, max) = Bounds(line);
        Static(root, "Ground", Ground(line, min - new Vector2(Margin), max + new Vector2(Margin), settings.Seed), Vector3.Zero, 0, castsShadows: false);
        Static(root, "Trail", Trail(path, settings.Seed), Vector3.Zero, 0, castsShadows: false);
        // What the characters stand on: the ground is flat wherever they go, so one box holds them all.
        var floor = root.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalPosition = new Vector3((min.X + max.X) / 2, -0.5f, (min.Y + max.Y) / 2);
        floor.Add(new BoxCollider { Size = new Vector3(max.X - min.X + 2 * Margin, 1, max.Y - min.Y + 2 * Margin) });

        bool Free(Vector2 p, float fromPath) => DistanceToLine(line, p) >= fromPath && !InFiringLine(firing, p);
        float Height(Vector2 p) => GroundHeight(line, p) - 0.02f;

        var trees = Enumerable.Range(0, 6).Select(i => Scenery.RoundTree(settings.Seed * 31 + i, 2.8f + i * 0.25f)).ToArray();
        // Rows of trees from a little off the path out into the haze, on both sides, at every stretch of the path.
        for (var d = -Margin * 0.6f; d < path.Length + Margin * 0.6f; d += 2.6f / settings.Density)
        {
            var (at, side) = Frame(path, d);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = TreesFromPath + (float)random.NextDouble() * 2f;
                while (x < 40f)
                {
                    var p = at + side * sign * x + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 2f;
                    if (Free(p, TreesFromPath))
                        Static(root, "Tree", trees[random.Next(trees.Length)], new Vector3(p.X, Height(p), p.Y), (float)random.NextDouble() * 360f, 0.85f + (float)random.NextDouble() * 0.5f);
                    x += 2.8f + (float)random.NextDouble() * 3f + x * 0.12f;
                }
            }
        }

        if (settings.Fences)
        {
            for (var d = 4f; d + 11f < path.Length; d += 24f)
            {
                var (at, side) = Frame(path, d);
                var forward = new Vector2(-side.Y, side.X);
                foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var p = at + side * sign * 3.4f;
                    if (!InFiringLine(firing, p) && !InFiringLine(firing, p + forward * 10f))
                        Static(root, "Fence", Scenery.Fence(7, seed: (int)d), new Vector3(p.X, Height(p), p.Y), MathF.Atan2(forward.X, forward.Y) * 180f / MathF.PI);
                }
            }
        }

        Scatter("Flower", Enumerable.Range(0, 6).Select(i => Scenery.Flower(settings.Seed * 17 + i)).ToArray(), 190, 1.8f, 16f, 0.9f, 1.3f);
        Scatter("Stone", Enumerable.Range(0, 4).Select(i => Scenery.Stone(settings.Seed * 13 + i, 0.25f + i * 0.1f)).ToArray(), 60, 2.4f, 20f, 0.6f, 1.2f);
        Scatter("Tuft", Enumerable.Range(0, 4).Select(i => Scenery.Tuft(settings.Seed * 7 + i)).ToArray(), 340, 1.2f, 24f, 0.8f, 1.5f);
        return root;

        void Scatter(string name, Mesh[] meshes, int count, float fromPath, float upTo, float minScale, float maxScale)
        {
            for (var i = 0; i < count * settings.Density; i++)
            {
                var (at, side) = Frame(path, -10f + (float)random.NextDouble() * (path.Length + 20f));
                var p = at + side * (random.Next(2) == 0 ? -1 : 1) * (fromPath + (float)random.NextDouble() * (upTo - fromPath));
                // Low plants may stand in front of a stop; stones would stop nothing but look as if they did.
                if (DistanceToLine(line, p) >= fromPath && (name != "Stone" || !InFiringLine(firing, p)))
                    Static(root, name, meshes[random.Next(meshes.Length)], new Vector3(p.X, Height(p), p.Y), (float)random.NextDouble() * 360f, minScale + (float)random.NextDouble() * (maxScale - minScale), castsShadows: name == "Stone");
            }
        }
    }

    /// <summary>The ground's height: flat along the trail, softly rolling away from it.</summary>
    public static float GroundHeight(IReadOnlyList<Vector2> line, Vector2 p)
    {
        var away = MathF.Max(0f, DistanceToLine(line, p) - MeadowGround.TrailHalfWidth - FlatBeside);
        var roll = MeadowGround.Noise(p.X * 0.12f, p.Y * 0.12f) * 0.9f + MeadowGround.Noise(p.X * 0.35f + 4f, p.Y * 0.35f) * 0.25f;
        return roll * MathF.Min(1f, away / 6f);
    }

    /// <summary>Points along the path every <paramref name="step"/>, on the ground plane, reaching on past both ends.</summary>
    public static List<Vector2> Sample(BezierPath path, float step)
    {
        var points = new List<Vector2>();
        for (var d = 0f; d <= path.Length; d += step)
            points.Add(Flat(path.GetPointAtDistance(d)));
        points.Add(Flat(path.GetPointAtDistance(path.Length)));
        return points;
    }

    static (Vector2 At, Vector2 Side) Frame(BezierPath path, float distance)
    {
        // Beyond the ends the path goes on straight, so the trail and the trees run out of view.
        var clamped = Math.Clamp(distance, 0f, path.Length);
        var direction = Flat(path.GetDirectionAtDistance(clamped));
        direction = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : Vector2.UnitY;
        var at = Flat(path.GetPointAtDistance(clamped)) + direction * (distance - clamped);
        return (at, new Vector2(direction.Y, -direction.X));
    }

    static Mesh Ground(IReadOnlyList<Vector2> line, Vector2 min, Vector2 max, int seed, float cell = 2f)
    {
        var b = new ModelBuilder(seed) { Variation = 0.025f };
        var columns = (int)MathF.Ceiling((max.X - min.X) / cell);
        var rows = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var heights = new float[columns + 1, rows + 1];
        for (var c = 0; c <= columns; c++)
        {
            for (var r = 0; r <= rows; r++)
                heights[c, r] = GroundHeight(line, min + new Vector2(c, r) * cell);
        }
        Vector3 P(int c, int r) => new(min.X + c * cell, heights[c, r], min.Y + r * cell);
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Alternate the diagonal so the facets do not line up into stripes.
                if (((r + c) & 1) == 0)
                {
                    Face(b, tri, line, P(c, r), P(c, r + 1), P(c + 1, r + 1));
                    Face(b, tri, line, P(c, r), P(c + 1, r + 1), P(c + 1, r));
                }
                else
                {
                    Face(b, tri, line, P(c, r), P(c, r + 1), P(c + 1, r));
                    Face(b, tri, line, P(c + 1, r), P(c, r + 1), P(c + 1, r + 1));
                }
            }
        }
        return b.ToMesh("Meadow ground");
    }

    static void Face(ModelBuilder b, Span<Vector3> tri, IReadOnlyList<Vector2> line, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        tri[0] = p0;
        tri[1] = p1;
        tri[2] = p2;
        var center = (p0 + p1 + p2) / 3f;
        var patch = MeadowGround.Noise(center.X * 0.18f + 11f, center.Z * 0.18f - 3f);
        var grass = patch > 0.2f ? Color.Lerp(Palette.Grass, Palette.GrassLight, Math.Clamp((patch - 0.2f) * 2.5f, 0f, 1f))
            : Color.Lerp(Palette.Grass, Palette.GrassDark, Math.Clamp((0.2f - patch) * 1.6f, 0f, 1f));
        // Trodden, paler grass beside the trail.
        var worn = 1f - Math.Clamp((DistanceToLine(line, new Vector2(center.X, center.Z)) - MeadowGround.TrailHalfWidth) / 2.5f, 0f, 1f);
        b.Polygon(tri, Color.Lerp(grass, Color.Lerp(Palette.Grass, Palette.Trail, 0.35f), worn * 0.6f), Vector3.UnitY);
    }

    /// <summary>The worn trail along the path, with ragged edges and a fringe blending it into the grass, past both ends.</summary>
    static Mesh Trail(BezierPath path, int seed, float step = 0.7f)
    {
        var b = new ModelBuilder(seed) { Variation = 0.015f };
        var fringe = Color.Lerp(Palette.Trail, Palette.Grass, 0.45f);
        Span<Vector3> quad = stackalloc Vector3[4];
        static float Edge(float d, float side) => MeadowGround.TrailHalfWidth * (1f + MeadowGround.Noise(d * 0.8f, side * 5f) * 0.18f);
        static float Fringe(float d, float side) => Edge(d, side) + 0.3f + MeadowGround.Noise(d * 1.3f + 9f, side * 3f) * 0.12f;
        for (var d = -Margin; d < path.Length + Margin; d += step)
        {
            var (a0, s0) = Frame(path, d);
            var (a1, s1) = Frame(path, d + step);
            Vector3 At(Vector2 at, Vector2 side, float offset, float y) { var p = at + side * offset; return new Vector3(p.X, y, p.Y); }
            quad[0] = At(a0, s0, -Edge(d, -1), 0.015f);
            quad[1] = At(a1, s1, -Edge(d + step, -1), 0.015f);
            quad[2] = At(a1, s1, Edge(d + step, 1), 0.015f);
            quad[3] = At(a0, s0, Edge(d, 1), 0.015f);
            b.Polygon(quad, Palette.Trail, Vector3.UnitY);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                quad[0] = At(a0, s0, side * Edge(d, side), 0.012f);
                quad[1] = At(a1, s1, side * Edge(d + step, side), 0.012f);
                quad[2] = At(a1, s1, side * Fringe(d + step, side), 0.012f);
                quad[3] = At(a0, s0, side * Fringe(d, side), 0.012f);
                b.Polygon(quad, fringe, Vector3.UnitY);
            }
        }
        return b.ToMesh("Meadow trail");
    }

    static bool InFiringLine(IReadOnlyList<FiringLine> firing, Vector2 p)
    {
        foreach (var line in firing)
        {
            var to = p - Flat(line.From);
            var length = to.Length();
            if (length > FireRange || length < 1e-3f)
                continue;
            var forward = Vector2.Normalize(Flat(line.Forward));
            if (Vector2.Dot(to / length, forward) > MathF.Cos(FireHalfAngle * MathF.PI / 180f))
                return true;
        }
        return false;
    }

    /// <summary>The distance on the ground to the path, which goes on straight past its ends.</summary>
    static float DistanceToLine(IReadOnlyList<Vector2> line, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var (a, b) = (line[i], line[i + 1]);
            var ab = b - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared < 1e-9f ? 0f : Vector2.Dot(p - a, ab) / lengthSquared;
            if (!(i == 0 && t < 0) && !(i + 2 == line.Count && t > 1))
                t = Math.Clamp(t, 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }
        return MathF.Sqrt(best);
    }

    static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Vector2> line) =>
        (new Vector2(line.Min(p => p.X), line.Min(p => p.Y)), new Vector2(line.Max(p => p.X), line.Max(p => p.Y)));

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static void Static(SceneObject root, string name, Mesh mesh, Vector3 position, float yaw, float scale = 1f, bool castsShadows = true)
    {
        var o = root.AddChild(new SceneObject(name));
        o.Transform.SetLocal(position, Rotations.Yaw(yaw), new Vector3(scale));
        o.Add(new MeshRenderer { mesh = mesh, isStatic = true, castsShadows = castsShadows });
    }
}

using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>
/// Dresses an area around its path in a world's kit: ground reaching past the haze on every side, the worn trail
/// along the path and on past both ends, a floor for the characters, and then whatever the kit stands about. The
/// helpers keep scenery off the trail, out of the line of fire in front of each stop and off reserved ground.
/// Everything but moving effects is static and merged for drawing.
/// </summary>
public sealed class AreaDresser
{
    /// <summary>How far the ground reaches past the path on every side.</summary>
    public const float Margin = 70f;

    /// <summary>How far beyond the trail the ground stays flat: enemies stand there, on the floor's box.</summary>
    public const float FlatBeside = 4.5f;

    const float FireRange = 16f;
    const float FireHalfAngle = 32f;

    /// <summary>A stop seen from the scenery: where the hero stands and which way he shoots.</summary>
    public readonly record struct FiringLine(Vector3 From, Vector3 Forward);

    readonly PathLine line;
    readonly IReadOnlyList<FiringLine> firing;
    readonly List<(Vector2 At, float Radius)> reserved = [];
    readonly GroundLook look;

    AreaDresser(WorldKit kit, BezierPath path, IReadOnlyList<FiringLine> firing, AreaScenery settings)
    {
        Root = new SceneObject(kit.Id);
        Path = path;
        Settings = settings;
        Random = new Random(settings.Seed);
        this.firing = firing;
        look = kit.Ground;
        var points = Sample(path, 1f);
        line = new PathLine(points);
        LastStop = firing.Count == 0 ? path.Length : Enumerable.Range(0, points.Count).MinBy(i => Vector2.DistanceSquared(points[i], Flat(firing[^1].From)));
    }

    public SceneObject Root { get; }

    /// <summary>How far along the path the last stop is: the hero walks no further.</summary>
    public float LastStop { get; }

    public BezierPath Path { get; }

    public AreaScenery Settings { get; }

    /// <summary>Seeded by the area file, so an area looks the same every time.</summary>
    public Random Random { get; }

    public static SceneObject Build(WorldKit kit, BezierPath path, IReadOnlyList<FiringLine> firing, AreaScenery settings)
    {
        var area = new AreaDresser(kit, path, firing, settings);
        var root = area.Root;
        root.Add(new EnvironmentLighting { lighting = kit.Lighting() });
        var points = area.line.Points;
        var (min, max) = (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
        area.Static("Ground", area.GroundMesh(min - new Vector2(Margin), max + new Vector2(Margin)), Vector3.Zero, 0, castsShadows: false);
        area.Static("Trail", area.TrailMesh(), Vector3.Zero, 0, castsShadows: false);
        // What the characters stand on: the ground is flat wherever they go, so one box holds them all.
        var floor = root.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalPosition = new Vector3((min.X + max.X) / 2, -0.5f, (min.Y + max.Y) / 2);
        floor.Add(new BoxCollider { Size = new Vector3(max.X - min.X + 2 * Margin, 1, max.Y - min.Y + 2 * Margin) });
        kit.Dress(area);
        return root;
    }

    /// <summary>The ground's height: flat along the trail and beside it, rolling away from it by the world's hills.</summary>
    public float Height(Vector2 p)
    {
        var away = MathF.Max(0f, DistanceToPath(p) - MeadowGround.TrailHalfWidth - FlatBeside);
        var s = look.RollScale;
        var roll = MeadowGround.Noise(p.X * s, p.Y * s) * 0.9f + MeadowGround.Noise(p.X * s * 2.9f + 4f, p.Y * s * 2.9f) * 0.25f;
        return roll * look.Roll * MathF.Min(1f, away / 6f);
    }

    /// <summary>The point on the path at a distance along it, and the path's right there; past the ends the path goes on straight.</summary>
    public (Vector2 At, Vector2 Side) Frame(float distance)
    {
        var clamped = Math.Clamp(distance, 0f, Path.Length);
        var direction = Flat(Path.GetDirectionAtDistance(clamped));
        direction = direction.NormalizedOr(Vector2.UnitY, 1e-3f);
        var at = Flat(Path.GetPointAtDistance(clamped)) + direction * (distance - clamped);
        return (at, new Vector2(direction.Y, -direction.X));
    }

    /// <summary>A point <paramref name="across"/> units right of the path (left when negative) at a distance along it.</summary>
    public Vector2 Beside(float along, float across)
    {
        var (at, side) = Frame(along);
        return at + side * across;
    }

    /// <summary>The yaw in degrees that turns +z toward a direction on the ground.</summary>
    public static float Yaw(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    /// <summary>The yaw of the path's direction at a distance along it.</summary>
    public float PathYaw(float along)
    {
        var side = Frame(along).Side;
        return Yaw(new Vector2(-side.Y, side.X));
    }

    /// <summary>The distance on the ground to the path, which goes on straight past its ends.</summary>
    public float DistanceToPath(Vector2 p) => line.Distance(p);

    /// <summary>Whether something of <paramref name="radius"/> at a point would reach into a stop's line of fire.</summary>
    public bool InFiringLine(Vector2 p, float radius = 0f)
    {
        foreach (var stop in firing)
        {
            var to = p - Flat(stop.From);
            var length = to.Length();
            if (length > FireRange + radius)
                continue;
            if (length <= radius + 0.5f)
                return true;
            var forward = Vector2.Normalize(Flat(stop.Forward));
            var widen = MathF.Asin(Math.Clamp(radius / length, 0f, 1f));
            if (MathF.Acos(Math.Clamp(Vector2.Dot(to / length, forward), -1f, 1f)) < FireHalfAngle * MathF.PI / 180f + widen)
                return true;
        }
        return false;
    }

    /// <summary>Whether something of <paramref name="radius"/> may stand at a point: far enough from the path, out of fire, off reserved ground.</summary>
    public bool Free(Vector2 p, float fromPath, float radius = 0f)
    {
        if (DistanceToPath(p) < fromPath + radius || InFiringLine(p, radius))
            return false;
        foreach (var (at, r) in reserved)
        {
            if (Vector2.Distance(at, p) < r + radius)
                return false;
        }
        return true;
    }

    /// <summary>Keeps later scenery off a circle of ground, such as a landmark's.</summary>
    public void Reserve(Vector2 at, float radius) => reserved.Add((at, radius));

    /// <summary>A static piece standing on the ground at a point.</summary>
    public SceneObject Static(string name, Mesh mesh, Vector2 p, float yaw, float scale = 1f, bool castsShadows = true, Material? material = null) =>
        Static(name, mesh, new Vector3(p.X, Height(p) - 0.02f, p.Y), yaw, scale, castsShadows, material);

    public SceneObject Static(string name, Mesh mesh, Vector3 position, float yaw, float scale = 1f, bool castsShadows = true, Material? material = null)
    {
        var o = Root.AddChild(new SceneObject(name));
        o.Transform.SetLocal(position, Rotations.Yaw(yaw), new Vector3(scale));
        var renderer = o.Add(new MeshRenderer { mesh = mesh, isStatic = true, castsShadows = castsShadows });
        if (material is not null)
            renderer.Material = material;
        return o;
    }

    /// <summary>An empty object on the ground at a point, lifted by <paramref name="lift"/>, for what moves: flames, embers.</summary>
    public SceneObject Live(string name, Vector2 p, float lift)
    {
        var o = Root.AddChild(new SceneObject(name));
        o.Transform.LocalPosition = new Vector3(p.X, Height(p) + lift, p.Y);
        return o;
    }

    /// <summary>
    /// Rows of tall pieces on both sides of the path, from <paramref name="fromPath"/> out to <paramref name="upTo"/>,
    /// thinning out with distance; one row every <paramref name="step"/> along the path (divided by the density).
    /// </summary>
    public int Rows(string name, Mesh[] meshes, float fromPath, float upTo, float step, float gap, float minScale, float maxScale, float radius = 0f, bool castsShadows = true)
    {
        var placed = 0;
        for (var d = -Margin * 0.6f; d < Path.Length + Margin * 0.6f; d += step / Settings.Density)
        {
            var (at, side) = Frame(d);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = fromPath + Random.NextFloat() * 2f;
                while (x < upTo)
                {
                    var p = at + side * sign * x + new Vector2(Random.NextFloat() - 0.5f, Random.NextFloat() - 0.5f) * 2f;
                    var scale = minScale + Random.NextFloat() * (maxScale - minScale);
                    if (Free(p, fromPath, radius * scale))
                    {
                        Static(name, meshes[Random.Next(meshes.Length)], p, Random.NextFloat() * 360f, scale, castsShadows);
                        placed++;
                    }
                    x += gap + Random.NextFloat() * gap + x * 0.12f;
                }
            }
        }
        return placed;
    }

    /// <summary>Pieces strewn at random between <paramref name="fromPath"/> and <paramref name="upTo"/> from the path, <paramref name="count"/> at density 1.</summary>
    public int Scatter(string name, Mesh[] meshes, int count, float fromPath, float upTo, float minScale, float maxScale, bool castsShadows = false, bool clearOfFire = false, float radius = 0f)
    {
        var placed = 0;
        for (var i = 0; i < count * Settings.Density; i++)
        {
            var (at, side) = Frame(-10f + Random.NextFloat() * (Path.Length + 20f));
            var p = at + side * (Random.Next(2) == 0 ? -1 : 1) * (fromPath + Random.NextFloat() * (upTo - fromPath));
            var scale = minScale + Random.NextFloat() * (maxScale - minScale);
            if (clearOfFire ? Free(p, fromPath, radius * scale) : DistanceToPath(p) >= fromPath)
            {
                Static(name, meshes[Random.Next(meshes.Length)], p, Random.NextFloat() * 360f, scale, castsShadows);
                placed++;
            }
        }
        return placed;
    }

    /// <summary>
    /// Calls <paramref name="place"/> at points <paramref name="across"/> units to both sides of the path, every
    /// <paramref name="every"/> along it, for runs of <paramref name="length"/> that stay clear of fire from end to end;
    /// it gets the point and the yaw of the path there.
    /// </summary>
    public void Along(float first, float every, float across, float length, Action<Vector2, float> place)
    {
        for (var d = first; d + length < Path.Length + Margin * 0.5f; d += every)
        {
            var (at, side) = Frame(d);
            var forward = new Vector2(-side.Y, side.X);
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var p = at + side * sign * across;
                if (!InFiringLine(p) && !InFiringLine(p + forward * length * 0.5f) && !InFiringLine(p + forward * length))
                    place(p, Yaw(forward));
            }
        }
    }

    Mesh GroundMesh(Vector2 min, Vector2 max, float cell = 2f)
    {
        // Flagstones shade square by square; a shade of each triangle's own would split them along the diagonal.
        var b = new ModelBuilder(Settings.Seed) { Variation = look.Tiles > 0f ? 0f : 0.025f };
        var columns = (int)MathF.Ceiling((max.X - min.X) / cell);
        var rows = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var heights = new float[columns + 1, rows + 1];
        for (var c = 0; c <= columns; c++)
        {
            for (var r = 0; r <= rows; r++)
                heights[c, r] = Height(min + new Vector2(c, r) * cell);
        }
        Vector3 P(int c, int r) => new(min.X + c * cell, heights[c, r], min.Y + r * cell);
        var tri = new Vector3[3];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Alternate the diagonal so the facets do not line up into stripes.
                var stone = (Shade: MeadowGround.Noise(c * 7.31f + 0.5f, r * 5.17f + 0.5f) * 0.5f + 0.5f, Accent: MeadowGround.Noise(c * 3.73f + 0.5f, r * 9.11f + 0.5f) > 0.33f);
                if (((r + c) & 1) == 0)
                {
                    Face(P(c, r), P(c, r + 1), P(c + 1, r + 1), stone);
                    Face(P(c, r), P(c + 1, r + 1), P(c + 1, r), stone);
                }
                else
                {
                    Face(P(c, r), P(c, r + 1), P(c + 1, r), stone);
                    Face(P(c + 1, r), P(c, r + 1), P(c + 1, r + 1), stone);
                }
            }
        }
        return b.ToMesh("Ground");

        void Face(Vector3 p0, Vector3 p1, Vector3 p2, (float Shade, bool Accent) stone)
        {
            tri[0] = p0;
            tri[1] = p1;
            tri[2] = p2;
            var center = (p0 + p1 + p2) / 3f;
            var patch = MeadowGround.Noise(center.X * 0.18f + 11f, center.Z * 0.18f - 3f);
            var ground = patch > 0.2f ? Color.Lerp(look.Base, look.Light, Math.Clamp((patch - 0.2f) * 2.5f, 0f, 1f))
                : Color.Lerp(look.Base, look.Dark, Math.Clamp((0.2f - patch) * 1.6f, 0f, 1f));
            // Trodden ground beside the trail.
            var worn = 1f - Math.Clamp((DistanceToPath(new Vector2(center.X, center.Z)) - MeadowGround.TrailHalfWidth) / 2.5f, 0f, 1f);
            // A flagstone is a whole square, lighter or darker than its neighbours by its own share.
            if (look.Tiles > 0f)
            {
                ground = Color.Lerp(ground, Color.Lerp(look.Dark, look.Light, stone.Shade), look.Tiles * 0.65f);
                if (stone.Accent && look.TileAccent is { } accent)
                    ground = Color.Lerp(ground, accent, look.Tiles * 0.45f);
            }
            b.Polygon(tri, Color.Lerp(ground, look.Worn, worn * 0.6f), Vector3.UnitY);
        }
    }

    /// <summary>The worn trail along the path, with ragged edges and a fringe blending it into the ground, past both ends.</summary>
    Mesh TrailMesh(float step = 0.7f)
    {
        var b = new ModelBuilder(Settings.Seed + 1) { Variation = 0.015f };
        Span<Vector3> quad = stackalloc Vector3[4];
        static float Edge(float d, float side) => MeadowGround.TrailHalfWidth * (1f + MeadowGround.Noise(d * 0.8f, side * 5f) * 0.18f);
        static float Fringe(float d, float side) => Edge(d, side) + 0.3f + MeadowGround.Noise(d * 1.3f + 9f, side * 3f) * 0.12f;
        for (var d = -Margin; d < Path.Length + Margin; d += step)
        {
            var (a0, s0) = Frame(d);
            var (a1, s1) = Frame(d + step);
            static Vector3 At(Vector2 at, Vector2 side, float offset, float y)
            {
                var p = at + side * offset;
                return new Vector3(p.X, y, p.Y);
            }
            quad[0] = At(a0, s0, -Edge(d, -1), 0.015f);
            quad[1] = At(a1, s1, -Edge(d + step, -1), 0.015f);
            quad[2] = At(a1, s1, Edge(d + step, 1), 0.015f);
            quad[3] = At(a0, s0, Edge(d, 1), 0.015f);
            b.Polygon(quad, look.Trail, Vector3.UnitY);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                quad[0] = At(a0, s0, side * Edge(d, side), 0.012f);
                quad[1] = At(a1, s1, side * Edge(d + step, side), 0.012f);
                quad[2] = At(a1, s1, side * Fringe(d + step, side), 0.012f);
                quad[3] = At(a0, s0, side * Fringe(d, side), 0.012f);
                b.Polygon(quad, look.Fringe, Vector3.UnitY);
            }
        }
        return b.ToMesh("Trail");
    }

    static List<Vector2> Sample(BezierPath path, float step)
    {
        var points = new List<Vector2>();
        for (var d = 0f; d <= path.Length; d += step)
            points.Add(Flat(path.GetPointAtDistance(d)));
        points.Add(Flat(path.GetPointAtDistance(path.Length)));
        return points;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

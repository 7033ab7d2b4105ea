using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>
/// Builds low-poly, flat-shaded, vertex-coloured meshes from small shapes: bevelled boxes, lathes, tapers,
/// cylinders, cones and jittered spheres, each placed by a matrix and merged into one mesh. Every face gets its
/// own vertices, so each face is evenly lit and keeps its colour; faces are wound to face away from the shape's
/// inside automatically. Set <see cref="Bone"/> to tie what follows to one bone of a skinned mesh.
/// </summary>
public sealed class ModelBuilder(int seed = 1, ModelDetail detail = ModelDetail.Full)
{
    readonly bool coarse = detail == ModelDetail.Coarse;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    // Bones of the first vertices only: every vertex past its end is tied to bone 0, so a rigid model (all the
    // scenery) keeps no list of them at all.
    readonly List<BoneWeight> bones = [];
    readonly List<int> indices = [];
    readonly Random random = new(seed);
    bool skinned;
    int bone;

    /// <summary>The bone that what is built next follows rigidly; setting it makes the mesh skinned.</summary>
    public int Bone
    {
        get => bone;
        set
        {
            skinned = true;
            bone = value;
        }
    }

    /// <summary>How much each face's colour is varied at random, for a hand-made look: 0.06 is ±6 %.</summary>
    public float Variation { get; set; } = 0.04f;

    public int TriangleCount => indices.Count / 3;

    /// <summary>A flat polygon given in order around its edge; <paramref name="outward"/> says which side is its front.</summary>
    public ModelBuilder Polygon(ReadOnlySpan<Vector3> points, Color color, Vector3 outward)
    {
        var shade = Shade(color);
        for (var i = 1; i + 1 < points.Length; i++)
            Triangle(points[0], points[i], points[i + 1], shade, outward);
        return this;
    }

    /// <summary>A bevelled box centred at the origin of <paramref name="at"/>; a bevel of 0 makes a plain box.</summary>
    public ModelBuilder BevelBox(Vector3 size, float bevel, Color color, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        if (bevel <= 0 || coarse)
            return Box(h, color, m);
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        Vector3 P(int axis, float sx, float sy, float sz) => axis switch
        {
            0 => new Vector3(sx * h.X, sy * (h.Y - bevel), sz * (h.Z - bevel)),
            1 => new Vector3(sx * (h.X - bevel), sy * h.Y, sz * (h.Z - bevel)),
            _ => new Vector3(sx * (h.X - bevel), sy * (h.Y - bevel), sz * h.Z),
        };
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> tri = stackalloc Vector3[3];
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The six faces.
            Place(quad, m, P(0, s, -1, -1), P(0, s, 1, -1), P(0, s, 1, 1), P(0, s, -1, 1));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(s, 0, 0), m));
            Place(quad, m, P(1, -1, s, -1), P(1, 1, s, -1), P(1, 1, s, 1), P(1, -1, s, 1));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(0, s, 0), m));
            Place(quad, m, P(2, -1, -1, s), P(2, 1, -1, s), P(2, 1, 1, s), P(2, -1, 1, s));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(0, 0, s), m));
            foreach (var t in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // The twelve bevelled edges.
                Place(quad, m, P(0, s, t, -1), P(1, s, t, -1), P(1, s, t, 1), P(0, s, t, 1));
                Polygon(quad, color, Vector3.TransformNormal(new Vector3(s, t, 0), m));
                Place(quad, m, P(0, s, -1, t), P(2, s, -1, t), P(2, s, 1, t), P(0, s, 1, t));
                Polygon(quad, color, Vector3.TransformNormal(new Vector3(s, 0, t), m));
                Place(quad, m, P(1, -1, s, t), P(2, -1, s, t), P(2, 1, s, t), P(1, 1, s, t));
                Polygon(quad, color, Vector3.TransformNormal(new Vector3(0, s, t), m));
                foreach (var u in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The eight corners.
                    tri[0] = Vector3.Transform(P(0, s, t, u), m);
                    tri[1] = Vector3.Transform(P(1, s, t, u), m);
                    tri[2] = Vector3.Transform(P(2, s, t, u), m);
                    Polygon(tri, color, Vector3.TransformNormal(new Vector3(s, t, u), m));
                }
            }
        }
        return this;
    }

    ModelBuilder Box(Vector3 h, Color color, Matrix4x4 m)
    {
        Span<Vector3> quad = stackalloc Vector3[4];
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Place(quad, m, new(s * h.X, -h.Y, -h.Z), new(s * h.X, h.Y, -h.Z), new(s * h.X, h.Y, h.Z), new(s * h.X, -h.Y, h.Z));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(s, 0, 0), m));
            Place(quad, m, new(-h.X, s * h.Y, -h.Z), new(h.X, s * h.Y, -h.Z), new(h.X, s * h.Y, h.Z), new(-h.X, s * h.Y, h.Z));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(0, s, 0), m));
            Place(quad, m, new(-h.X, -h.Y, s * h.Z), new(h.X, -h.Y, s * h.Z), new(h.X, h.Y, s * h.Z), new(-h.X, h.Y, s * h.Z));
            Polygon(quad, color, Vector3.TransformNormal(new Vector3(0, 0, s), m));
        }
        return this;
    }

    /// <summary>Fewer sides for a round shape when coarse, but never under five: a square limb casts a thin shadow side-on.</summary>
    int Sides(int count) => coarse && count > 5 ? Math.Max(5, (count * 2 + 2) / 3) : count;

    /// <summary>
    /// A profile of (radius, height) points, bottom to top, turned about the y axis. Start and end at radius 0
    /// to close the shape. <paramref name="colorAt"/> colours each band by its index, if given.
    /// </summary>
    public ModelBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments, Color color, Matrix4x4? at = null, Func<int, Color>? colorAt = null)
    {
        var m = at ?? Matrix4x4.Identity;
        segments = Sides(segments);
        // A coarse mesh casts from the faces turned to the light alone, so an open shell (a collar, a skirt) is
        // given its inside too, which the light reaches under its rim.
        var open = coarse && (profile[0].X != 0 || profile[^1].X != 0);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var band = 0; band + 1 < profile.Length; band++)
        {
            var (a, b) = (profile[band], profile[band + 1]);
            var bandColor = colorAt?.Invoke(band) ?? color;
            for (var s = 0; s < segments; s++)
            {
                var angle0 = MathF.Tau * s / segments;
                var angle1 = MathF.Tau * (s + 1) / segments;
                Vector3 Ring(Vector2 p, float angle) => new(MathF.Sin(angle) * p.X, p.Y, MathF.Cos(angle) * p.X);
                var mid = (angle0 + angle1) * 0.5f;
                var radial = new Vector3(MathF.Sin(mid), 0, MathF.Cos(mid));
                var outward = radial * (b.Y - a.Y) + Vector3.UnitY * (a.X - b.X);
                Place(quad, m, Ring(a, angle0), Ring(a, angle1), Ring(b, angle1), Ring(b, angle0));
                Polygon(quad, bandColor, Vector3.TransformNormal(outward, m));
                if (open)
                    Polygon(quad, bandColor, Vector3.TransformNormal(-outward, m));
            }
        }
        return this;
    }

    /// <summary>A closed frustum standing on the origin: a cylinder when the radii match, a cone when the top is 0.</summary>
    public ModelBuilder Taper(float bottomRadius, float topRadius, float height, int segments, Color color, Matrix4x4? at = null) =>
        Lathe([new(0, 0), new(bottomRadius, 0), new(topRadius, height), new(0, height)], segments, color, at);

    public ModelBuilder Cylinder(float radius, float height, int segments, Color color, Matrix4x4? at = null) =>
        Taper(radius, radius, height, segments, color, at);

    public ModelBuilder Cone(float radius, float height, int segments, Color color, Matrix4x4? at = null) =>
        Lathe([new(0, 0), new(radius, 0), new(0, height)], segments, color, at);

    /// <summary>A low-poly ball whose points are pushed in or out at random by up to <paramref name="jitter"/> of the radius.</summary>
    public ModelBuilder JitteredSphere(float radius, Color color, Matrix4x4? at = null, int rings = 5, int segments = 8, float jitter = 0.12f)
    {
        var m = at ?? Matrix4x4.Identity;
        (rings, segments) = coarse && rings > 3 ? (Math.Max(3, (rings * 2 + 2) / 3), Sides(segments)) : (rings, segments);
        var grid = new Vector3[(rings + 1) * segments];
        var phase = random.NextFloat() * MathF.Tau;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                // Alternate rings are turned half a step, which reads as facets rather than a globe's grid.
                var azimuth = phase + MathF.Tau * (s + (r % 2) * 0.5f) / segments;
                var scale = r == 0 || r == rings ? 1f : 1f + (random.NextFloat() * 2f - 1f) * jitter;
                grid[r * segments + s] = new Vector3(MathF.Sin(polar) * MathF.Sin(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(azimuth)) * radius * scale;
            }
        }
        var center = Vector3.Transform(Vector3.Zero, m);
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = grid[r * segments + s];
                var b = grid[r * segments + (s + 1) % segments];
                var c = grid[(r + 1) * segments + s];
                var d = grid[(r + 1) * segments + (s + 1) % segments];
                if (r > 0)
                {
                    Place3(tri, m, a, b, r % 2 == 0 ? c : d);
                    Polygon(tri, color, (tri[0] + tri[1] + tri[2]) / 3f - center);
                }
                if (r < rings - 1)
                {
                    Place3(tri, m, c, d, r % 2 == 0 ? b : a);
                    Polygon(tri, color, (tri[0] + tri[1] + tri[2]) / 3f - center);
                }
            }
        }
        return this;
    }

    /// <summary>Adds another model's faces, moved by a matrix and optionally recoloured by a tint.</summary>
    public ModelBuilder Add(ModelBuilder other, Matrix4x4 at, Color? tint = null)
    {
        var offset = positions.Count;
        for (var i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], at));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], at)));
            colors.Add(tint is { } t ? other.colors[i] * t : other.colors[i]);
            if (skinned)
                AddBone(BoneWeight.Rigid(bone));
            else if (i < other.bones.Count)
                AddBone(other.bones[i]);
        }
        foreach (var index in other.indices)
            indices.Add(index + offset);
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. positions], [.. indices], [.. normals], [.. colors], skinned ? Bones() : null);
        return mesh;
    }

    /// <summary>Ties the vertex just added to a bone, those before it that have none to bone 0.</summary>
    void AddBone(BoneWeight weight)
    {
        while (bones.Count < positions.Count - 1)
            bones.Add(BoneWeight.Rigid(0));
        bones.Add(weight);
    }

    BoneWeight[] Bones()
    {
        var all = new BoneWeight[positions.Count];
        bones.CopyTo(all);
        for (var i = bones.Count; i < all.Length; i++)
            all[i] = BoneWeight.Rigid(0);
        return all;
    }

    Color Shade(Color color)
    {
        if (Variation <= 0)
            return color;
        var f = 1f + (random.NextFloat() * 2f - 1f) * Variation;
        return new Color(color.R * f, color.G * f, color.B * f, color.A);
    }

    void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(normal, outward) < 0)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions.Add(p);
            normals.Add(normal);
            colors.Add(color);
            if (skinned)
                AddBone(BoneWeight.Rigid(bone));
            indices.Add(positions.Count - 1);
        }
    }

    static void Place(Span<Vector3> quad, in Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        quad[0] = Vector3.Transform(a, m);
        quad[1] = Vector3.Transform(b, m);
        quad[2] = Vector3.Transform(c, m);
        quad[3] = Vector3.Transform(d, m);
    }

    static void Place3(Span<Vector3> tri, in Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c)
    {
        tri[0] = Vector3.Transform(a, m);
        tri[1] = Vector3.Transform(b, m);
        tri[2] = Vector3.Transform(c, m);
    }
}

using System.Numerics;

namespace Merrowin.Platform.Fracture;

/// <summary>
/// Breaks a closed triangle mesh into pieces by cutting the largest piece again and again with a random plane
/// through its middle, closing each cut with a cap coloured like the inside.
/// </summary>
public static class MeshSlicer
{
    readonly record struct Vertex(Vector3 Position, Vector4 Colour);

    // Every cut copies a piece into two sides: the working lists are kept from one fracture to the next, so only
    // the finished pieces are new. One set to a thread, as fractures may be made on several at once; a prop's
    // worth, so that one large mesh broken once holds no memory afterwards.
    [ThreadStatic]
    static Stack<List<Vertex>>? spareLists;
    const int KeptLists = 16;
    const int KeptVertices = 4096;

    public static List<FracturedPiece> Split(FractureGeometry geometry, int pieceCount, GameRandom random)
    {
        var pieces = new List<List<Vertex>> { Triangles(geometry) };
        pieceCount = Math.Clamp(pieceCount, 1, 64);
        for (var tries = 0; pieces.Count < pieceCount && tries < pieceCount * 4; tries++)
        {
            var largest = 0;
            for (var i = 1; i < pieces.Count; i++)
            {
                if (Size(pieces[i]) > Size(pieces[largest]))
                    largest = i;
            }
            var piece = pieces[largest];
            var (min, max) = Box(piece);
            var middle = (min + max) / 2 + (max - min) * 0.15f * new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            // Lean the cut across the longest side, so pieces come out chunky rather than as slivers.
            var extent = max - min;
            var normal = Vector3.Normalize(random.OnUnitSphere + 1.5f * Longest(extent));
            var (front, back) = Cut(piece, middle, normal);
            if (front.Count < 12 || back.Count < 12)
            {
                Return(front);
                Return(back);
                continue;
            }
            Return(piece);
            pieces[largest] = front;
            pieces.Add(back);
        }
        var finished = new List<FracturedPiece>(pieces.Count);
        foreach (var piece in pieces)
        {
            finished.Add(Finish(piece));
            Return(piece);
        }
        return finished;
    }

    static List<Vertex> Rent(int capacity)
    {
        var list = spareLists is { Count: > 0 } ? spareLists.Pop() : [];
        list.EnsureCapacity(capacity);
        return list;
    }

    static void Return(List<Vertex> list)
    {
        var spare = spareLists ??= new();
        if (list.Capacity > KeptVertices || spare.Count >= KeptLists)
            return;
        list.Clear();
        spare.Push(list);
    }

    static List<Vertex> Triangles(FractureGeometry geometry)
    {
        var result = Rent(geometry.Indices.Count);
        var white = Vector4.One;
        for (var i = 0; i + 2 < geometry.Indices.Count; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var index = geometry.Indices[i + k];
                result.Add(new Vertex(geometry.Positions[index], geometry.Colours is { } colours && index < colours.Count ? colours[index] : white));
            }
        }
        return result;
    }

    /// <summary>Splits the triangles by the plane; each side gets the cap over the cut.</summary>
    static (List<Vertex> Front, List<Vertex> Back) Cut(List<Vertex> triangles, Vector3 point, Vector3 normal)
    {
        // Either side holds at most about the whole piece: sized so, the lists seldom grow by copying.
        var front = Rent(triangles.Count);
        var back = Rent(triangles.Count);
        var cut = Rent(0);
        Span<Vertex> corners = stackalloc Vertex[3];
        Span<float> sides = stackalloc float[3];
        for (var t = 0; t < triangles.Count; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                corners[k] = triangles[t + k];
                sides[k] = Vector3.Dot(corners[k].Position - point, normal);
            }
            var above = (sides[0] >= 0 ? 1 : 0) + (sides[1] >= 0 ? 1 : 0) + (sides[2] >= 0 ? 1 : 0);
            if (above == 3)
            {
                front.AddRange(corners);
                continue;
            }
            if (above == 0)
            {
                back.AddRange(corners);
                continue;
            }
            // Rotate so that corner 0 is the one alone on its side.
            var alone = above == 1 ? Index(sides, s => s >= 0) : Index(sides, s => s < 0);
            var a = corners[alone];
            var b = corners[(alone + 1) % 3];
            var c = corners[(alone + 2) % 3];
            var sa = sides[alone];
            var ab = Lerp(a, b, sa / (sa - sides[(alone + 1) % 3]));
            var ac = Lerp(a, c, sa / (sa - sides[(alone + 2) % 3]));
            var lone = above == 1 ? front : back;
            var pair = above == 1 ? back : front;
            AddTriangle(lone, a, ab, ac);
            AddTriangle(pair, ab, b, c);
            AddTriangle(pair, ab, c, ac);
            cut.Add(ab);
            cut.Add(ac);
        }
        if (cut.Count >= 3)
            Cap(cut, normal, front, back);
        Return(cut);
        return (front, back);
    }

    /// <summary>Closes both sides over the cut with a fan around its middle; the inside takes a darker colour.</summary>
    static void Cap(List<Vertex> cut, Vector3 normal, List<Vertex> front, List<Vertex> back)
    {
        var middle = Vector3.Zero;
        var colour = Vector4.Zero;
        foreach (var v in cut)
        {
            middle += v.Position;
            colour += v.Colour;
        }
        middle /= cut.Count;
        colour /= cut.Count;
        var inside = new Vector4(new Vector3(colour.X, colour.Y, colour.Z) * 0.7f, colour.W);
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var w = Vector3.Cross(normal, u);
        var ring = cut.Select(v => v.Position).DistinctBy(p => (MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4)))
            .OrderBy(p => MathF.Atan2(Vector3.Dot(p - middle, w), Vector3.Dot(p - middle, u))).ToList();
        var centre = new Vertex(middle, inside);
        for (var i = 0; i < ring.Count; i++)
        {
            var p = new Vertex(ring[i], inside);
            var q = new Vertex(ring[(i + 1) % ring.Count], inside);
            // The front piece's cap faces along -normal, the back piece's along +normal.
            AddTriangle(front, centre, q, p);
            AddTriangle(back, centre, p, q);
        }
    }

    static FracturedPiece Finish(List<Vertex> triangles)
    {
        var (min, max) = Box(triangles);
        var center = (min + max) / 2;
        var positions = new Vector3[triangles.Count];
        var normals = new Vector3[triangles.Count];
        var colours = new Vector4[triangles.Count];
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var a = triangles[t].Position - center;
            var b = triangles[t + 1].Position - center;
            var c = triangles[t + 2].Position - center;
            var n = Vector3.Cross(b - a, c - a);
            n = n.NormalizedOr(Vector3.UnitY, 1e-10f);
            for (var k = 0; k < 3; k++)
            {
                positions[t + k] = triangles[t + k].Position - center;
                normals[t + k] = n;
                colours[t + k] = triangles[t + k].Colour;
            }
        }
        var hull = positions.DistinctBy(p => (MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4))).ToArray();
        var size = max - min;
        return new FracturedPiece
        {
            Center = center,
            Positions = positions,
            Normals = normals,
            Colours = colours,
            Indices = [.. Enumerable.Range(0, positions.Length)],
            HullPoints = hull,
            Volume = MathF.Max(size.X * size.Y * size.Z, 1e-6f),
        };
    }

    static void AddTriangle(List<Vertex> triangles, Vertex a, Vertex b, Vertex c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    static Vertex Lerp(Vertex a, Vertex b, float t) => new(Vector3.Lerp(a.Position, b.Position, t), Vector4.Lerp(a.Colour, b.Colour, t));

    static int Index(ReadOnlySpan<float> sides, Func<float, bool> match)
    {
        for (var i = 0; i < sides.Length; i++)
        {
            if (match(sides[i]))
                return i;
        }
        return 0;
    }

    static (Vector3 Min, Vector3 Max) Box(List<Vertex> triangles)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in triangles)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        return (min, max);
    }

    static float Size(List<Vertex> triangles)
    {
        var (min, max) = Box(triangles);
        var s = max - min;
        return s.X * s.Y * s.Z;
    }

    static Vector3 Longest(Vector3 extent) =>
        extent.X >= extent.Y && extent.X >= extent.Z ? Vector3.UnitX : extent.Y >= extent.Z ? Vector3.UnitY : Vector3.UnitZ;
}

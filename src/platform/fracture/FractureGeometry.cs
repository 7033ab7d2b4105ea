using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Merrowin.Platform.Fracture;

/// <summary>
/// A triangle mesh to break: positions, three indices to a triangle, and an optional colour per position.
/// It should be closed, so that the cut faces of its pieces close them too, and wound so that
/// Cross(b − a, c − a) of a triangle points out of the mesh.
/// </summary>
public sealed class FractureGeometry(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, IReadOnlyList<Vector4>? colours = null)
{
    public IReadOnlyList<Vector3> Positions { get; } = positions;

    public IReadOnlyList<int> Indices { get; } = indices;

    public IReadOnlyList<Vector4>? Colours { get; } = colours;

    /// <summary>A closed box of the given size around the origin, in one colour.</summary>
    public static FractureGeometry Box(Vector3 size, Vector4 colour)
    {
        var h = size / 2;
        Vector3[] corners =
        [
            new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z),
        ];
        int[] indices =
        [
            0, 2, 1, 0, 3, 2, // -z
            4, 5, 6, 4, 6, 7, // +z
            0, 4, 7, 0, 7, 3, // -x
            1, 2, 6, 1, 6, 5, // +x
            0, 1, 5, 0, 5, 4, // -y
            3, 7, 6, 3, 6, 2, // +y
        ];
        return new FractureGeometry(corners, indices, [.. Enumerable.Repeat(colour, corners.Length)]);
    }

    /// <summary>The triangles of a drawn mesh, all its sub-meshes together, with its vertex colours.</summary>
    public static FractureGeometry From(Mesh mesh) =>
        new(mesh.Positions, mesh.Indices, mesh.Colors.Count == mesh.VertexCount ? [.. mesh.Colors.Select(c => c.ToVector4())] : null);
}

using System.Numerics;

namespace Merrowin.Platform.Fracture;

/// <summary>
/// One piece of a broken mesh, around its own centre: flat-shaded triangles (three vertices each) and the
/// distinct corner points whose hull is its collider.
/// </summary>
public sealed class FracturedPiece
{
    public required Vector3 Center { get; init; }

    public required Vector3[] Positions { get; init; }

    public required Vector3[] Normals { get; init; }

    public required Vector4[] Colours { get; init; }

    public required int[] Indices { get; init; }

    public required Vector3[] HullPoints { get; init; }

    /// <summary>The volume of the piece's bounding box, to share the mass out.</summary>
    public required float Volume { get; init; }
}

using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Fracture;

/// <summary>Holds a piece's geometry on its object, for whatever draws it.</summary>
public sealed class FractureShard : Component
{
    public required FracturedPiece Piece { get; init; }
}

using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Fracture;

/// <summary>What a fracture made: the object that broke, the root its pieces hang under, and the pieces.</summary>
public sealed record FractureResult(SceneObject Fractured, SceneObject Root, IReadOnlyList<SceneObject> Pieces);

using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.MovementPath;

/// <summary>Marks an object that moves along a path; it carries no behaviour of its own.</summary>
public sealed class PathMovement : Component
{
}

/*
 * Starts the hero's walk through a level and tells his current stop.
 */
namespace Vorlyn.Tavrin.Level;

public interface ILevelMover
{
    LevelPoint CurrentPoint { get; }

    void StartMovement();
}

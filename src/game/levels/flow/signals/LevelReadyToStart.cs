using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>The given level's area is in place.</summary>
public sealed class LevelReadyToStart
{
    public Level level = null!;
}

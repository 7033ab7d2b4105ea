using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Flow.Signals;

/// <summary>Build the given level's area and hero.</summary>
public sealed class PrepareLevel
{
    public Level level = null!;
}

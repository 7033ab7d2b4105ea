using Merrowin.Platform.Injection;
using Merrowin.Platform.Paths;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Level;

/// <summary>Finds the view of the area that the level parent holds; the hero walks its path.</summary>
public sealed class LevelViewProvider(Lazy<PrefabLevelParent> levelParent) : ILevelViewProvider, IPlayerLevel
{
    public LevelView Level { get; private set; } = null!;

    PathComponent IPlayerLevel.Path => Level.Path;

    PlayerView IPlayerLevel.Player => Level.Player;

    public void FindLevelView() =>
        Level = levelParent.Value.AreaInstance?.Get<LevelView>()
            ?? throw new InvalidOperationException("The level parent holds no area with a level view");
}

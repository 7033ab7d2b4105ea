using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;

namespace Vorlyn.LevelBased.PrefabLevels;

/// <summary>
/// Holds the one level area of the game scene. A preparation keeps the area when it is the same one and no level
/// has started in it; otherwise the area is built afresh.
/// </summary>
public sealed class PrefabLevelParent : InjectableView<PrefabLevelParent>
{
    internal bool forceRecreateLevel;
    bool isAreaInstanceUsed;

    [Inject]
    public ILevelStateProvider LevelStateProvider { get; set; } = null!;

    public PrefabArea? AreaInstance { get; private set; }

    /// <summary>
    /// The area is told by the level's configuration, not by the template's value: that would build the template's
    /// prototype, a whole dormant area with its scenery, kept as long as the template is, one for every area played.
    /// </summary>
    public void SetLevel(Level level)
    {
        if (AreaInstance is { Object.IsDestroyed: false } current && current.AreaId == level.Config.AreaId
            && !forceRecreateLevel && !isAreaInstanceUsed)
            return;
        if (AreaInstance is { Object.IsDestroyed: false })
            AreaInstance.Object.Destroy();
        // The game scene's context injects the new tree as it joins the scene.
        AreaInstance = Engine.Instantiate(level.AreaPrefab, Transform);
        isAreaInstanceUsed = false;
    }

    protected override void OnStart() => LevelStateProvider.LevelStateChanged += OnLevelStateChanged;

    protected override void OnDestroyed() => LevelStateProvider.LevelStateChanged -= OnLevelStateChanged;

    void OnLevelStateChanged(LevelState from, LevelState to)
    {
        if (to == LevelState.Started)
            isAreaInstanceUsed = true;
    }
}

using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;

namespace Vorlyn.LevelBased.PrefabLevels;

/// <summary>
/// Holds the one level area of the game scene. A preparation keeps the area when it is the same one and no level
/// has started in it; otherwise the area is built afresh.
/// </summary>
/// <remarks>
/// Building an area's tree takes tens of milliseconds, too long for the one frame that changes levels. So while a
/// level's end plays out, the area that comes next is built on a worker: after a win the next level's, after a loss
/// this level's own again; there the renderer readies its meshes too. A dormant tree touches nothing outside itself
/// until it joins the scene, which happens here on the main thread.
/// </remarks>
public sealed class PrefabLevelParent : InjectableView<PrefabLevelParent>
{
    internal bool forceRecreateLevel;
    bool isAreaInstanceUsed;
    (Template Area, Task<SceneObject> Tree)? ahead;

    [Inject]
    public ILevelStateProvider LevelStateProvider { get; set; } = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public PrefabArea? AreaInstance { get; private set; }

    /// <summary>The area being built ahead, and its tree once built.</summary>
    internal (Template Area, Task<SceneObject> Tree)? Ahead => ahead;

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
        var tree = Engine.Place(TakeTree(level.AreaPrefab), Transform);
        AreaInstance = tree.Get<PrefabArea>() ?? throw new InvalidOperationException($"Template '{level.AreaPrefab.Name}' made no {nameof(PrefabArea)}");
        isAreaInstanceUsed = false;
    }

    protected override void OnStart() => LevelStateProvider.LevelStateChanged += OnLevelStateChanged;

    protected override void OnDestroyed() => LevelStateProvider.LevelStateChanged -= OnLevelStateChanged;

    void OnLevelStateChanged(LevelState from, LevelState to)
    {
        switch (to)
        {
            case LevelState.Started:
                isAreaInstanceUsed = true;
                break;
            case LevelState.Completing:
                BuildAhead(() => LevelProvider.GetLevelByNumber(LevelProvider.CurrentLevelNumber + 1));
                break;
            case LevelState.Failing:
                BuildAhead(() => LevelProvider.CurrentLevel);
                break;
        }
    }

    void BuildAhead(Func<Level> next)
    {
        Template area;
        try
        {
            area = next().AreaPrefab;
        }
        catch (Exception)
        {
            // No level to follow (a configuration without one): the level change itself reports that.
            return;
        }
        if (ahead?.Area == area)
            return;
        var world = Engine.RenderWorld;
        ahead = (area, Task.Run(() =>
        {
            var tree = area.Build();
            world.Prepare(tree);
            return tree;
        }));
    }

    /// <summary>The tree built ahead when it is of this area, else one built now.</summary>
    SceneObject TakeTree(Template area)
    {
        var built = ahead;
        ahead = null;
        if (built is { } b && b.Area == area)
        {
            try
            {
#pragma warning disable RS0030 // The level change needs the tree in this frame. The worker began it as the last level
                // ended, so it is done or nearly; waiting keeps one seed's run the same on any machine.
                return b.Tree.GetAwaiter().GetResult();
#pragma warning restore RS0030
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        return area.Build();
    }
}

using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Levels;

/// <summary>
/// While a level's end plays out, the area that comes next is built on a worker, and the level change places that
/// very tree: after a win the next level's area, after a loss the level's own area afresh.
/// </summary>
public sealed class AreaAheadTests : IDisposable
{
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly PointerBot bot;
    readonly Container app;

    public AreaAheadTests()
    {
        app = host.ToPreparedLevel();
        bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started, 600), bot.Describe());
    }

    PrefabLevelParent Parent => host.Engine.Find<PrefabLevelParent>()!;

    ILevelProvider Levels => app.Resolve<ILevelProvider>();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public async Task The_area_built_ahead_at_a_level_end_is_the_one_placed_for_the_level_that_follows(bool win, int next)
    {
        var played = Parent.AreaInstance!.Object;
        Assert.Null(Parent.Ahead);
        var prepared = new System.Collections.Concurrent.ConcurrentBag<Mesh>();
        host.Engine.RenderWorld.MeshPreparer = prepared.Add;

        app.Resolve<SignalBus>().Fire(win ? new LevelCompleting() : new LevelFailing());

        var (area, tree) = Parent.Ahead!.Value;
        Assert.Same(Levels.GetLevelByNumber(next).AreaPrefab, area);
        var built = await Built(tree);
        Assert.Null(built.Scene);
        // The renderer readied the scenery's meshes on the worker too.
        var scenery = built.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsStatic).Select(r => r.Mesh!).ToHashSet();
        Assert.NotEmpty(scenery);
        Assert.Subset(prepared.ToHashSet(), scenery);
        if (win)
            bot.PressNext = true;
        else
            bot.PressRestart = true;
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && Levels.CurrentLevelNumber == next, 20 * 60), bot.Describe());

        Assert.Same(built, Parent.AreaInstance!.Object);
        Assert.True(played.IsDestroyed);
        Assert.Null(Parent.Ahead);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public async Task A_tree_built_ahead_for_another_area_is_dropped_and_the_level_s_own_area_is_built()
    {
        app.Resolve<SignalBus>().Fire(new LevelCompleting());
        var aheadOfLevel2 = await Built(Parent.Ahead!.Value.Tree);

        Levels.MoveTo(5);
        app.Resolve<SignalBus>().Fire(new LevelRestarting());
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Prepared && Levels.CurrentLevelNumber == 5, 20 * 60), bot.Describe());

        Assert.NotSame(aheadOfLevel2, Parent.AreaInstance!.Object);
        Assert.Equal(Levels.GetLevelByNumber(5).Config.AreaId, Parent.AreaInstance.AreaId);
        Assert.Null(Parent.Ahead);
        Assert.Empty(log.Problems);
    }

    /// <summary>The tree, once the worker is done: waited for without stepping the game, which is not the worker's.</summary>
    static Task<SceneObject> Built(Task<SceneObject> tree)
    {
        Assert.True(SpinWait.SpinUntil(() => tree.IsCompleted, TimeSpan.FromSeconds(60)));
        return tree;
    }

    public void Dispose()
    {
        host.Dispose();
        log.Dispose();
    }
}

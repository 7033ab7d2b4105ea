/*
 * Steps one engine by hand and checks that the command's wait follows the clock bound in its
 * container, whatever other engine exists.
 */
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Flow;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class LevelEndWaitTests : IDisposable
{
    /// <summary>
    /// Clears the thread's synchronization context, so a later test on the same thread does not
    /// inherit one.
    /// </summary>
    public void Dispose() => SynchronizationContext.SetSynchronizationContext(null);

    [Fact]
    public void The_wait_before_the_end_window_runs_on_the_clock_of_its_container_while_another_engine_runs()
    {
        var engine = new Engine(new EngineOptions());
        engine.InstallMainThread();
        var container = new Container();
        container.Bind<TimeProvider>().FromInstance(engine.Clock);
        container.BindInstance(new LevelBasedConfigs { LevelSettings = new LevelSettings { LevelCompleteDelay = 1 } });
        container.BindInstance(new PauseTracker());
        _ = new Engine(new EngineOptions());
        var wait = container.Instantiate<WaitAfterLevelCompletingCommand>().Execute();

        // Nine steps of 0.1 make 0.9, short of the delay of 1; three more make 1.2, safely past it
        // despite float rounding.
        for (var frame = 0; frame < 9; frame++)
            engine.Step(0.1f);
        var early = wait.IsCompleted;
        for (var frame = 0; frame < 3; frame++)
            engine.Step(0.1f);

        Assert.False(early);
        Assert.True(wait.IsCompletedSuccessfully);
    }
}

/*
 * Boots the headless game and checks which scenes the start leaves loaded and when callbacks
 * handed to GameStartedAwaiter run. Both tests first step the host with RunUntil to a known state,
 * then read the engine, the callback list or the captured log.
 */
using Merrowin.Core.Coroutine;
using Merrowin.Platform.Injection;
using Vorlyn.Game.Flow;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void The_game_starts_from_the_splash_to_the_active_game_scene_without_a_warning()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var splash = () => engine.FindAll<SplashView>(includeInactive: true).SingleOrDefault();

        // The view has to exist and be switched off: a splash that is gone gives null, which does
        // not match the pattern, and the wait would run out its 6000 frames.
        Assert.True(host.RunUntil(() => engine.Scenes.Active.Name == Scenes.Game && splash() is { Object.ActiveSelf: false }, 6000));

        Assert.False(engine.Scenes.IsLoaded(Scenes.Splash));
        Assert.True(engine.Scenes.IsLoaded(Scenes.Loader));
        Assert.Single(engine.FindAll<CoroutineProvider>());
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Actions_wait_for_the_game_scene_in_order_and_run_at_once_afterwards()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(engine)?.IsStarted == true, 30));
        var awaiter = SceneContext.ApplicationContainer(engine)!.Resolve<GameStartedAwaiter>();
        var calls = new List<string>();
        awaiter.ExecuteAfterGameStarted(() => calls.Add($"first {engine.Scenes.Active.Name}"));
        awaiter.ExecuteAfterGameStarted(() => calls.Add("second"));
        // The container is started but the game scene is not yet active, so both callbacks must
        // still be queued. The first reads the scene name when it runs, which is how "first Game"
        // proves the time of the call.
        Assert.Empty(calls);

        Assert.True(host.RunUntil(() => calls.Count == 2, HeadlessHost.StartFrames));
        // No frame is stepped between this call and the assertion, so "late" is listed only if the
        // callback ran inside the call itself.
        awaiter.ExecuteAfterGameStarted(() => calls.Add("late"));

        Assert.Equal(["first Game", "second", "late"], calls);
    }
}

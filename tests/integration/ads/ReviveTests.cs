/*
 * Loses a level on purpose in a headless game and taps the revive button, once for each way the
 * offline ad network can behave. The network is set up before the game scene loads, a PointerBot
 * plays up to the loss, and the same steps then run for all three cases. The expectations differ
 * only through comparisons with the case, so one run checks the window, the sound, the play time
 * and the recorded watch results together.
 */
using Merrowin.Advertising;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;
using Merrowin.Sounds;
using Merrowin.Ui;
using Vorlyn.LevelBased.Configs;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Tests.Ads;

/// <summary>The revive offer after a loss on the first level past the tutorials (they offer none), pressed by pointer, over the offline ad network.</summary>
public sealed class ReviveTests
{
    public enum Ad { Watched, Closed, Missing }

    [Theory]
    [InlineData(Ad.Watched)]
    [InlineData(Ad.Closed)]
    [InlineData(Ad.Missing)]
    public void The_revive_button_revives_only_after_a_watched_advertisement(Ad ad)
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var network = AdBoot.NetworkAtStart(host);
        // Failing loads from the first one leaves no advertisement at all.
        network.FailLoads = ad == Ad.Missing;
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        var advertiser = app.Resolve<IAdvertiser>();
        // Set before the offer is tapped, because the advertisement shown for that tap is the one
        // that has to end early.
        network.CloseBeforeReward = ad == Ad.Closed;
        var watches = new List<AdWatchResult>();
        app.Resolve<SignalBus>().Subscribe<RewardedAdWatched>(s => watches.Add(s.result));
        // Level numbers start at 1, so with two tutorial levels this moves to level 3, the first
        // one that offers a revive.
        app.Resolve<ILevelProvider>().MoveTo(app.Resolve<LevelBasedConfigs>().LevelsOrder.TutorialLevelsOrder.Count + 1);
        var bot = new PointerBot(host) { PressRestart = false };
        // In the Missing case no rewarded video will load, so waiting for one would only run out
        // the step limit. In the other cases the loss must not come before a video is ready.
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && (ad == Ad.Missing || advertiser.HasRewardedVideos), 60 * 60), bot.Describe());
        var windows = app.Resolve<UiBuilder>();
        var playTime = app.Resolve<ITimeCounterController>().GamePlayTimeCounter;

        app.Resolve<SignalBus>().Fire(new ProcessFail());
        Assert.True(host.RunUntil(() => windows.CurrentWindows.OfType<ReviveWindow>().Any(w => !w.IsClosing), 60));
        host.Step(20);
        var revive = windows.CurrentWindows.OfType<ReviveWindow>().Single();
        var button = revive.Object.SelfAndDescendants().First(o => o.Name == "Revive");
        bot.Tap(button.Require<RectTransform>().CanvasRect.Center);
        host.Step();

        // The countdown stands still while the advertisement plays, muted; without one it goes on at once.
        var left = revive.time;
        // Both sides of these checks are booleans: with an advertisement the time must be
        // unchanged after ten steps and the sound muted, and without one the time must have moved
        // and the sound be on.
        host.Step(10);
        Assert.Equal(ad != Ad.Missing, revive.time == left);
        Assert.Equal(ad != Ad.Missing, app.Resolve<ISounds>() is Merrowin.Sounds.Sounds { IsMuted: true });
        Assert.False(button.Require<Button>().Interactable);
        Assert.True(host.RunUntil(() => revive.Object.IsDestroyed || !windows.CurrentWindows.Contains(revive), 10 * 60));
        // The play time counter tells the outcomes apart as soon as the window has gone: it runs
        // after a revive and stays paused when the loss stands.
        Assert.Equal(ad == Ad.Watched, !playTime.IsPaused);
        // A revived hero plays on and clears the first stop; otherwise the loss goes on to its window.
        var firstStop = app.Resolve<ILevelViewProvider>().Level.LevelPoints[0];
        Assert.True(bot.PlayUntil(() => windows.CurrentWindows.OfType<LevelFailedWindow>().Any() || firstStop.Enemies.All(e => e.IsDead), 60 * 60), bot.Describe());
        Assert.Equal(ad == Ad.Watched ? LevelState.Started : LevelState.Failing, bot.State);
        // A missing advertisement publishes no result at all, so the expected list is empty there
        // and not a third kind of result.
        Assert.Equal(ad switch { Ad.Watched => [AdWatchResult.Watched], Ad.Closed => [AdWatchResult.Closed], _ => [] }, watches);
        Assert.False(app.Resolve<ISounds>() is Merrowin.Sounds.Sounds { IsMuted: true });
        Assert.Empty(log.At(Merrowin.Platform.Logging.LogLevel.Error).Concat(log.At(Merrowin.Platform.Logging.LogLevel.Exception)));
    }
}

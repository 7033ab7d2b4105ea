/*
 * Boots the real game in a headless host and drives it to a wanted moment, returning the engine
 * stopped there. Boot follows a route chosen by Moment, while FightAt jumps to a given level; both
 * start from a new host with seed 1 and wait for the home screen. The pointer bot then plays
 * through Reach until a condition on the game's state holds, and a condition not met in time
 * throws instead of giving a picture of the wrong moment.
 */
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Level;

namespace Tavrin.Playtest;

/// <summary>The running game at the moments of a level's road, reached by the pointer bot.</summary>
static class RoadShots
{
    public enum Moment
    {
        Home,
        Fight,
        Completed,
        Failed,
        Revive,
        Boss,
    }

    public static Engine Boot(Moment moment)
    {
        var host = new HeadlessHost(seed: 1);
        if (!host.RunUntil(() => State(host) == LevelState.Prepared, 600))
            throw new InvalidOperationException("The game did not reach its home screen");
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        // With both presses off, the bot leaves the end windows standing, as Completed and Failed
        // need. Fight and Boss turn PressNext on to get through to a later level.
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        switch (moment)
        {
            case Moment.Home:
                host.Step(40);
                break;
            case Moment.Fight:
                bot.PressNext = true;
                Reach(bot, () => app.Resolve<ILevelProvider>().CurrentLevelNumber == 2 && State(host) == LevelState.Prepared, 60);
                // The count is taken once level 2 is ready, so only shots fired there matter: from
                // 9, the wait ends at 11.
                var shots = bot.Shots;
                Reach(bot, () => State(host) == LevelState.Started && bot.Shots > shots + 1, 60);
                bot.Step();
                bot.Step();
                break;
            case Moment.Completed:
                Reach(bot, () => Open<LevelCompletedWindow>(app), 60);
                host.Step(40);
                break;
            case Moment.Failed:
                Reach(bot, () => State(host) == LevelState.Started && bot.IsAiming, 30);
                // The hero is killed outright, so the failure does not depend on how the enemies
                // fare.
                app.Resolve<ILevelViewProvider>().Level.Player.Die();
                Reach(bot, () => Open<LevelFailedWindow>(app), 10);
                host.Step(40);
                break;
            case Moment.Boss:
                bot.PressNext = true;
                Reach(bot, () => app.Resolve<ILevelProvider>().CurrentLevelNumber == 5 && State(host) == LevelState.Started
                    && app.Resolve<ILevelMover>().CurrentPoint.HasBoss && bot.IsAiming, 300);
                host.Step(40);
                break;
            case Moment.Revive:
                app.Resolve<ILevelProvider>().MoveTo(3);
                Reach(bot, () => State(host) == LevelState.Started && bot.IsAiming, 30);
                // The failure is signalled directly and the hero is not killed, unlike in Failed.
                app.Resolve<Merrowin.Platform.Injection.SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.ProcessFail());
                host.Step(50);
                break;
        }
        return host.Engine;
    }

    /// <summary>A level of the campaign in the middle of a fight at its first stop, reached as the level chooser does.</summary>
    public static Engine FightAt(int level)
    {
        var host = new HeadlessHost(seed: 1);
        if (!host.RunUntil(() => State(host) == LevelState.Prepared, 600))
            throw new InvalidOperationException("The game did not reach its home screen");
        var app = SceneContext.ApplicationContainer(host.Engine)!;
        // The level is chosen before the restart signal, so the restart brings up the new one.
        app.Resolve<ILevelProvider>().MoveTo(level);
        app.Resolve<Merrowin.Platform.Injection.SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        Reach(bot, () => State(host) == LevelState.Started && bot.IsAiming, 60);
        var shots = bot.Shots;
        Reach(bot, () => bot.Shots > shots + 1, 30);
        bot.Step();
        bot.Step();
        return host.Engine;
    }

    static void Reach(PointerBot bot, Func<bool> moment, int seconds)
    {
        // The limit is counted in frames, 60 to the second: 30 seconds allow 1800.
        if (!bot.PlayUntil(moment, seconds * 60))
            throw new InvalidOperationException($"The bot did not get there: {bot.Describe()}");
    }

    /// <summary>
    /// A window may be listed while hidden, so being listed is not enough.
    /// </summary>
    static bool Open<T>(Container app) where T : Window => app.Resolve<UiBuilder>().CurrentWindows.OfType<T>().Any(w => !w.IsHidden);

    /// <summary>
    /// Null while the container or the provider does not exist yet, which equals no state, so
    /// callers can poll from the first frame.
    /// </summary>
    static LevelState? State(HeadlessHost host) => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState;
}

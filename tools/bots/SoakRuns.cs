using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>The outcome of rough play: what the watch saw, and whether the bot could always go on afterwards.</summary>
public sealed record RandomPlayResult(long Frames, double GameSeconds, int Checkpoints, int Stuck, string? StuckAt, SoakWatch Watch);

/// <summary>The counts after the first pass through the levels and after the second, with the same level waiting.</summary>
public sealed record LevelRunResult(int Levels, int Stuck, string? StuckAt, GameCounters First, GameCounters Last, SoakWatch Watch)
{
    /// <summary>The counts that grew past their allowance.</summary>
    public IEnumerable<string> Grown() =>
        First.Rows().Zip(Last.Rows()).Where(p => p.Second.Value - p.First.Value > p.First.Allowed).Select(p => p.First.Name);
}

/// <summary>
/// Long runs of the whole game without a window, shared by the soak tool and its short form among the tests:
/// random play with the pointer bot taking over from time to time, and levels played in a row.
/// </summary>
public static class SoakRuns
{
    const int FramesPerSecond = 60;
    const int LevelLimit = 240 * FramesPerSecond;

    /// <summary>
    /// Random play for <paramref name="frames"/> frames; every <paramref name="checkEvery"/> frames and at the end the
    /// bot must win a level from wherever the game was left.
    /// </summary>
    public static RandomPlayResult RandomPlay(int seed, long frames, long checkEvery, Action<long, SoakWatch>? progress = null)
    {
        using var host = new HeadlessHost(seed);
        ReachHome(host);
        var watch = new SoakWatch(host.Engine);
        try
        {
            var input = new RandomInput(host, seed);
            var bot = new PointerBot(host);
            var checkpoints = 0;
            var stuck = 0;
            string? stuckAt = null;
            for (long frame = 1; frame <= frames; frame++)
            {
                input.Step();
                watch.Check();
                DiscardReleasedMeshes();
                if (frame % checkEvery != 0 && frame != frames)
                    continue;
                input.Stop();
                checkpoints++;
                if (!FinishLevel(host, bot, watch))
                {
                    stuck++;
                    stuckAt ??= $"after frame {frame}: {bot.Describe()}";
                }
                progress?.Invoke(frame, watch);
            }
            return new RandomPlayResult(frames, host.Engine.Time.UnscaledTime, checkpoints, stuck, stuckAt, watch);
        }
        finally
        {
            watch.Dispose();
        }
    }

    /// <summary>
    /// The bot plays <paramref name="levels"/> levels in a row. The counts are taken at the home screen after level
    /// <paramref name="firstCount"/> and after the last level; a run whose two counts have the same level waiting
    /// (the campaign repeats every twenty levels) and whose first count comes after a whole round of the campaign, when
    /// the content's caches are filled, shows a leak as growth. <paramref name="draw"/> is called after each frame.
    /// </summary>
    public static LevelRunResult LevelsInARow(int seed, int levels, int firstCount, Action<int, HeadlessHost>? progress = null, Action<HeadlessHost>? draw = null)
    {
        using var host = new HeadlessHost(seed);
        ReachHome(host);
        var watch = new SoakWatch(host.Engine);
        try
        {
            var bot = new PointerBot(host);
            var levelNumbers = Resolve<ILevelProvider>(host);
            var first = GameCounters.Of(host.Engine);
            var played = 0;
            var stuck = 0;
            string? stuckAt = null;
            while (played < levels)
            {
                if (!FinishLevel(host, bot, watch, draw))
                {
                    stuck++;
                    stuckAt = $"level {levelNumbers.CurrentLevelNumber}: {bot.Describe()}";
                    break;
                }
                progress?.Invoke(++played, host);
                if (played == firstCount)
                    first = GameCounters.Of(host.Engine);
            }
            return new LevelRunResult(played, stuck, stuckAt, first, GameCounters.Of(host.Engine), watch);
        }
        finally
        {
            watch.Dispose();
        }
    }

    /// <summary>Plays from the state the game is in until a level is won and the next one waits at its start.</summary>
    public static bool FinishLevel(HeadlessHost host, PointerBot bot, SoakWatch? watch = null, Action<HeadlessHost>? draw = null)
    {
        var levels = Resolve<ILevelProvider>(host);
        var states = Resolve<ILevelStateProvider>(host);
        var number = levels.CurrentLevelNumber;
        for (var frame = 0; frame < LevelLimit; frame++)
        {
            bot.Step();
            watch?.Check();
            if (draw is null)
                DiscardReleasedMeshes();
            else
                draw(host);
            if (levels.CurrentLevelNumber != number && states.CurrentState == LevelState.Prepared)
                return true;
        }
        return false;
    }

    /// <summary>Without a renderer no mesh has a GPU copy, so what the game releases is dropped, as a renderer would.</summary>
    static void DiscardReleasedMeshes()
    {
        while (GraphicsResources.TryTakeReleased(out _))
        {
        }
    }

    static void ReachHome(HeadlessHost host)
    {
        LevelState? State() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState;
        if (!host.RunUntil(() => State() == LevelState.Prepared, 20 * FramesPerSecond))
            throw new InvalidOperationException($"The game did not reach its home screen: {State()}");
    }

    static T Resolve<T>(HeadlessHost host) where T : class =>
        (SceneContext.ApplicationContainer(host.Engine) ?? throw new InvalidOperationException("The game has not booted")).Resolve<T>();
}

using System.CommandLine;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Playtest;

/// <summary>
/// A bot plays the first levels from the home screen by pointer events alone and reports each one's result and
/// length. It fails when a level is stuck or the game logs a warning or an error.
/// </summary>
static class CampaignVerb
{
    static bool Verbose => Environment.GetEnvironmentVariable("PLAYTEST_VERBOSE") is "1";

    public static Command Command()
    {
        var levels = new Option<int>("--levels") { Description = "How many levels to play.", DefaultValueFactory = _ => 3 };
        var seed = new Option<int>("--seed") { Description = "The game's random seed.", DefaultValueFactory = _ => 1 };
        var limit = new Option<int>("--limit") { Description = "Seconds of game time after which a level counts as stuck.", DefaultValueFactory = _ => 180 };
        var fps = new Option<int>("--fps") { Description = "Frames a second of the game's clock.", DefaultValueFactory = _ => 60 };
        var command = new Command("campaign", "Plays levels from the home screen by pointer events and reports each result.") { levels, seed, limit, fps };
        command.SetAction(result => Run(result.GetValue(levels), result.GetValue(seed), result.GetValue(limit), result.GetValue(fps)));
        return command;
    }

    static int Run(int levels, int seed, int limitSeconds, int framesPerSecond)
    {
        using var problems = new ProblemLog();
        using var host = new HeadlessHost(seed, frameTime: 1f / framesPerSecond);
        if (!host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 10 * 60))
        {
            Console.WriteLine($"The game did not reach its home screen: {SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState}");
            return 1;
        }
        var levelProvider = SceneContext.ApplicationContainer(host.Engine)!.Resolve<ILevelProvider>();
        var bot = new PointerBot(host);
        Console.WriteLine($"{"level",5} {"id",-18} {"result",-7} {"seconds",8} {"shots",6} {"tries",6}");
        var failed = false;
        for (var played = 0; played < levels && !failed; played++)
        {
            var number = levelProvider.CurrentLevelNumber;
            var id = levelProvider.CurrentLevel.Config.LevelId;
            var tries = 1;
            var shots = bot.Shots;
            var frames = 0;
            var result = "stuck";
            var limit = limitSeconds * framesPerSecond;
            var wasFailing = false;
            while (frames < limit)
            {
                bot.Step();
                frames++;
                if (Verbose && frames % framesPerSecond == 0)
                    Console.WriteLine($"  {frames / framesPerSecond,4}s {bot.Describe()}");
                var state = bot.State;
                if (state == LevelState.Failing && !wasFailing)
                    tries++;
                wasFailing = state is LevelState.Failing or LevelState.Failed;
                if (levelProvider.CurrentLevelNumber != number && state == LevelState.Prepared)
                {
                    result = "won";
                    break;
                }
            }
            if (result == "stuck")
                failed = true;
            Console.WriteLine($"{number,5} {id,-18} {result,-7} {frames / (float)framesPerSecond,8:F1} {bot.Shots - shots,6} {tries,6}");
        }
        foreach (var problem in problems.Entries)
            Console.WriteLine(problem);
        return failed || problems.Entries.Count > 0 ? 1 : 0;
    }

    sealed class ProblemLog : ILogSink, IDisposable
    {
        public ProblemLog() => Log.AddSink(this);

        public List<string> Entries { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level is not LogLevel.Info)
                Entries.Add($"{level}: {message}");
            if (Verbose)
                Console.WriteLine($"  [{level}] {message}");
        }

        public void Dispose() => Log.RemoveSink(this);
    }
}

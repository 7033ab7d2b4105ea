using System.CommandLine;

namespace Tavrin.Playtest;

/// <summary>Tools for playing the game without a player: one verb per job.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Plays, pictures and measures Tavrin without a player.");
        foreach (var verb in Verbs())
            root.Subcommands.Add(verb);
        return root.Parse(args).Invoke();
    }

    static IEnumerable<Command> Verbs()
    {
        yield return ShotsVerb.Command();
        yield return CampaignVerb.Command();
        yield return BenchVerb.Command();
        yield return SoakVerb.Command();
    }
}

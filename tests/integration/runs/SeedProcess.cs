using System.Globalization;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Runs;

/// <summary>
/// The test assembly started as a program of its own: <c>play BOT SEED FRAMES</c> boots a game, lets the bot play it
/// and prints a fingerprint of every frame, so a test can compare runs of one seed in processes of their own.
/// </summary>
static class SeedProcess
{
    public static int Main(string[] args)
    {
        if (args is not ["play", var bot, var seed, var frames])
        {
            Console.Error.WriteLine("usage: play BOT SEED FRAMES");
            return 2;
        }
        RunDigest.Play(Enum.Parse<BotStyle>(bot, ignoreCase: true), int.Parse(seed, CultureInfo.InvariantCulture), int.Parse(frames, CultureInfo.InvariantCulture), Console.Out);
        return 0;
    }
}

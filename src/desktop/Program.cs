/*
 * Turns the command line into a HostOptions and hands it to DesktopHost.Run. Main declares the
 * options, parses, and returns 2 after printing the first error, so the host starts only through
 * Invoke on an error-free parse. A window size goes through ParseSize, and Fail turns its null
 * into a parse error that reaches the same check.
 */
using System.CommandLine;
using System.Globalization;

namespace Tavrin;

/// <summary>Reads the command line and runs the game in its window.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Where the save, the settings and the log live (default: the user's application-data folder)" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random choices (default: a new one each run)" };
        var window = new Option<(int Width, int Height)?>("--window")
        {
            Description = "Window size in points, as WIDTHxHEIGHT (default: portrait, fitting the display)",
            CustomParser = result => ParseSize(result.Tokens.Single().Value) ?? Fail(result, $"'{result.Tokens.Single().Value}' is not a size like 540x960"),
        };
        var root = new RootCommand("Tavrin: walk from stop to stop and shoot with your bow. Drag down to draw, let go to loose.")
        {
            dataDir,
            seed,
            window,
        };
        // Only a missing seed falls back to the tick count; an explicit 0 is kept.
        root.SetAction(parsed => DesktopHost.Run(new HostOptions
        {
            DataPath = parsed.GetValue(dataDir)?.FullName ?? HostOptions.DefaultDataPath,
            Seed = parsed.GetValue(seed) ?? Environment.TickCount,
            WindowSize = parsed.GetValue(window),
        }));
        var result = root.Parse(args);
        // Checked before Invoke, which would otherwise print its own error report in place of this
        // single line.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"Tavrin: {result.Errors[0].Message} (see --help)");
            return 2;
        }
        return result.Invoke();
    }

    /// <summary>A size written as WIDTHxHEIGHT, each from 120 to 16384; null for anything else.</summary>
    internal static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "+540x960" and "540 x 960" give null, as do
        // "540x" (empty second part) and numbers too large for int.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 120 and <= 16384 && height is >= 120 and <= 16384)
            return (width, height);
        return null;
    }

    /// <summary>
    /// Returns null so that it can stand on the right of ?? in the parser.
    /// </summary>
    static (int, int)? Fail(System.CommandLine.Parsing.ArgumentResult result, string message)
    {
        result.AddError(message);
        return null;
    }
}

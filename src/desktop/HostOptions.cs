namespace Tavrin;

/// <summary>What the player chose on the command line.</summary>
sealed record HostOptions
{
    public required string DataPath { get; init; }

    public int Seed { get; init; }

    /// <summary>The window's size in points; none fits a portrait window to the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public static string DefaultDataPath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Tavrin");
}

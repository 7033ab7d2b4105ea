namespace Merrowin.Platform;

/// <summary>What the game may ask of the application around it.</summary>
public sealed class AppState
{
    /// <summary>The frames a second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool RunInBackground { get; set; }

    public string Version { get; init; } = "0.0.0";

    /// <summary>The folder for the player's files.</summary>
    public string DataPath { get; init; } = "";

    public bool IsQuitting { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Raised when the game asks to quit; the host ends the run in order.</summary>
    public event Action? QuitRequested;

    public void Quit() => QuitRequested?.Invoke();
}

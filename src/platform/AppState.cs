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

    /// <summary>Why the game cannot run as it was packed, once <see cref="Stop"/> was called; the first reason stays.</summary>
    public string? StopReason { get; private set; }

    /// <summary>Raised, on the calling thread, when the game stops its start.</summary>
    public event Action<string>? Stopped;

    /// <summary>
    /// Stops the start: something the game cannot do without, such as a packed file with no defaults that could
    /// stand for it, is unusable. The host tells the player <paramref name="reason"/> in one line and ends.
    /// </summary>
    public void Stop(string reason)
    {
        lock (stopGate)
        {
            if (StopReason is not null)
                return;
            StopReason = reason;
        }
        Stopped?.Invoke(reason);
    }

    readonly Lock stopGate = new();
}

namespace Tavrin;

/// <summary>A reason the game cannot run here, told to the player in one line.</summary>
sealed class HostException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

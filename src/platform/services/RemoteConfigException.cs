namespace Merrowin.Platform.Services;

/// <summary>A failed remote-configuration fetch, with its error code.</summary>
public sealed class RemoteConfigException(RemoteConfigError error, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public RemoteConfigError Error { get; } = error;

    public int ErrorCode => (int)Error;
}

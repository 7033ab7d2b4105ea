namespace Merrowin.Configs;

public interface IVersionProvider
{
    AppVersion CurrentVersion { get; }

    /// <summary>Whether this is the first run of a version newer than the one that ran before.</summary>
    bool IsNewVersion { get; }

    AppVersion ParseVersionString(string? versionString);
}

using Merrowin.Platform.Resources;

namespace Merrowin.Saves;

/// <summary>The version numbers of the save format that this build writes and still reads.</summary>
public sealed class SerializationVersion : SettingsAsset
{
    public const string ResourcePath = "Settings/SerializationVersion";

    internal int currentVersion = 8;
    internal int minimumVersion = 8;

    public int CurrentVersion => currentVersion;

    public int MinimumVersion => minimumVersion;
}

using Merrowin.Platform.Resources;

namespace Merrowin.Saves;

/// <summary>
/// The version numbers of the save format, copied once per process from the shipped
/// <see cref="SerializationVersion"/> asset when the save module installs. Until an asset is found both read 0,
/// which the module's check reports.
/// </summary>
public static class Serialization
{
    static readonly Lock Gate = new();
    static SerializationVersion? versions;

    public static int CurrentVersion => Versions()?.CurrentVersion ?? 0;

    public static int MinimumVersion => Versions()?.MinimumVersion ?? 0;

    /// <summary>Takes the numbers from these resources, unless they were taken already.</summary>
    public static void Load(ResourceIndex resources)
    {
        lock (Gate)
            versions ??= resources.LoadSettings<SerializationVersion>(SerializationVersion.ResourcePath);
    }

    static SerializationVersion? Versions()
    {
        lock (Gate)
            return versions;
    }
}

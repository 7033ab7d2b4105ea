using System.Globalization;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Storage;

namespace Merrowin.Configs;

/// <summary>
/// The running version and whether it is new. The module binds it without initialising it, so the version stays
/// 0.0.0 and no version counts as new: a "single_version" value then wins only by its type's rank.
/// </summary>
public sealed class VersionProvider : IVersionProvider
{
    public const string Key = "_version";

    public AppVersion CurrentVersion { get; private set; } = new(0, 0, 0);

    public bool IsNewVersion { get; private set; }

    [Inject]
    public AppState App { get; set; } = null!;

    [Inject]
    public PreferenceStore Prefs { get; set; } = null!;

    public AppVersion ParseVersionString(string? versionString)
    {
        if (string.IsNullOrEmpty(versionString))
            return new AppVersion(0, 0, 0);
        var parts = versionString.Split('.').Select(Number).Concat([0, 0, 0]).ToArray();
        return new AppVersion(parts[0], parts[1], parts[2]);
    }

    /// <summary>Reads the running version and compares it with the one stored by the run before; then stores it.</summary>
    public void Initialize()
    {
        var running = App.Version;
        CurrentVersion = ParseVersionString(running);
        IsNewVersion = !Prefs.HasKey(Key) || CurrentVersion > ParseVersionString(Prefs.GetString(Key));
        Prefs.SetString(Key, running);
    }

    static int Number(string piece) => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}

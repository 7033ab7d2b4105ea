using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Configs.Settings;

/// <summary>Where the remote configuration is fetched from; an empty address means no remote source.</summary>
public sealed class RemoteConfig : SettingsAsset
{
    public const string Path = "Settings/RemoteConfig";

    internal string url = "";

    public string Url => url;

    public static RemoteConfig Load(ResourceIndex resources) =>
        resources.LoadSettings<RemoteConfig>(Path)
        ?? throw new InvalidOperationException($"No remote configuration settings at Resources/{Path}");

    public IRemoteConfigService CreateService(TimeProvider clock) => new HttpRemoteConfigService(url, clock);
}

using Merrowin.Platform.Resources;

namespace Merrowin.Analytics.Platforms.Settings;

/// <summary>The social-network service's settings: the application id it starts with.</summary>
public sealed class FacebookSettings : SettingsAsset
{
    public const string Path = "FacebookSettings";

    internal string appId = "";

    public string AppId => appId;

    public static FacebookSettings? Load(ResourceIndex resources) => resources.LoadSettings<FacebookSettings>(Path);
}

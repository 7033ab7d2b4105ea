using Merrowin.Platform.Resources;

namespace Merrowin.Configs.Settings;

/// <summary>Whether the configuration cache decides between cached and fresh values.</summary>
public sealed class CacheSettings : SettingsAsset
{
    public const string Path = "CacheSettings";

    internal bool isCacheEnabled;

    public bool IsCacheEnabled => isCacheEnabled;

    /// <summary>The asset at the root of the resources, or none.</summary>
    public static CacheSettings? Load(ResourceIndex resources) => resources.LoadSettings<CacheSettings>(Path);
}

namespace Merrowin.Configs;

/// <summary>How a value competes with a cached one, and the A/B test it belongs to.</summary>
public sealed class ConfigMeta
{
    public string? type = ConfigMetaType.Forever;
    public int priority;
    public string? appVersion;
    public string? abTestName;
    public string? abVariant;
}

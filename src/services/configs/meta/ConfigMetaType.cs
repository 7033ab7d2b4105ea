namespace Merrowin.Configs;

/// <summary>The replacement types that the cache's rules know.</summary>
public static class ConfigMetaType
{
    public const string Forever = "forever";
    public const string Version = "single_version";
    public const string ConcreteVersion = "concrete_version";
    public const string Every = "every_time";
}

/*
 * Settles a replacement by comparing the ranks of both types, asking the next rule only on a tie.
 */
namespace Merrowin.Configs;

/// <summary>A stronger type replaces, a weaker one keeps: forever, single_version, concrete_version, every_time.</summary>
public sealed class TypeRule(IConfigRule? nextRule) : ConfigRule(nextRule)
{
    public override bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig)
    {
        var (older, newer) = (Rank(oldConfig.type), Rank(newConfig.type));
        return older == newer ? base.ShouldReplace(oldConfig, newConfig) : newer > older;
    }

    /// <summary>
    /// A null or unlisted type ranks 0, so a fresh "forever" (1) replaces it but loses to a cached
    /// "single_version" (2).
    /// </summary>
    static int Rank(string? type) => type switch
    {
        ConfigMetaType.Forever => 1,
        ConfigMetaType.Version => 2,
        ConfigMetaType.ConcreteVersion => 3,
        ConfigMetaType.Every => 4,
        _ => 0,
    };
}

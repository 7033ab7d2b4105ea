/*
 * Answers yes at once for a fresh every-time record, and passes other types to the next rule.
 */
namespace Merrowin.Configs;

/// <summary>A fresh "every_time" record always replaces.</summary>
public sealed class EveryTimeRule(IConfigRule? nextRule) : ConfigRule(nextRule)
{
    public override bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig) =>
        newConfig.type == ConfigMetaType.Every || base.ShouldReplace(oldConfig, newConfig);
}

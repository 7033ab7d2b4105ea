namespace Merrowin.Configs;

/// <summary>A higher priority replaces, a lower one keeps.</summary>
public sealed class PriorityRule(IConfigRule? nextRule) : ConfigRule(nextRule)
{
    public override bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig) =>
        newConfig.priority == oldConfig.priority ? base.ShouldReplace(oldConfig, newConfig) : newConfig.priority > oldConfig.priority;
}

namespace Merrowin.Configs;

/// <summary>A rule that asks the next one when it has no answer of its own; at the end of the chain, keep.</summary>
public abstract class ConfigRule(IConfigRule? nextRule) : IConfigRule
{
    public IConfigRule? NextRule { get; } = nextRule;

    public virtual bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig) =>
        NextRule?.ShouldReplace(oldConfig, newConfig) ?? false;
}

namespace Merrowin.Configs;

/// <summary>A fresh "concrete_version" record replaces exactly when it names the running version; the chain ends here.</summary>
public sealed class ConcreteVersionRule(IVersionProvider versionProvider, IConfigRule? nextRule) : ConfigRule(nextRule)
{
    readonly IVersionProvider versionProvider = versionProvider;

    public override bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig) =>
        newConfig.type == ConfigMetaType.ConcreteVersion
            ? versionProvider.ParseVersionString(newConfig.appVersion) == versionProvider.CurrentVersion
            : base.ShouldReplace(oldConfig, newConfig);
}

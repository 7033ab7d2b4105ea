namespace Merrowin.Configs;

/// <summary>A fresh "single_version" record replaces on the first run of a new version.</summary>
public sealed class NewVersionRule(IVersionProvider versionProvider, IConfigRule? nextRule) : ConfigRule(nextRule)
{
    readonly IVersionProvider versionProvider = versionProvider;

    public override bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig) =>
        newConfig.type == ConfigMetaType.Version && versionProvider.IsNewVersion || base.ShouldReplace(oldConfig, newConfig);
}

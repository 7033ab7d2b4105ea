namespace Merrowin.Configs;

/// <summary>One link of the replacement chain.</summary>
public interface IConfigRule
{
    IConfigRule? NextRule { get; }

    /// <summary>Whether the fresh record (<paramref name="newConfig"/>) replaces the cached one.</summary>
    bool ShouldReplace(ConfigMeta oldConfig, ConfigMeta newConfig);
}

namespace Merrowin.Configs;

/// <summary>Marks a property that is filled from the configuration value under <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public class ConfigPropertyAttribute : Attribute
{
    public const int DefaultPriority = 1;

    /// <summary>The order of post-processing, highest first.</summary>
    public int Priority { get; set; } = DefaultPriority;

    public Type PostProcessor { get; set; } = typeof(EmptyPostProcessor);

    /// <summary>The configuration key; when empty, the property's name.</summary>
    public string? Key { get; set; }

    /// <summary>Whether <see cref="Key"/> is a prefix whose keys' arrays are merged into one.</summary>
    public bool IsMultiConfig { get; set; }
}

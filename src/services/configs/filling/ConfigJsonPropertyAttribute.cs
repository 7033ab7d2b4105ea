namespace Merrowin.Configs;

/// <summary>The value under the key is JSON, read into the property's declared type.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ConfigJsonPropertyAttribute : ConfigPropertyAttribute;

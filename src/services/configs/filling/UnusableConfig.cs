namespace Merrowin.Configs;

/// <summary>A configuration value, named by its key, that the game cannot play with, and why.</summary>
public readonly record struct UnusableConfig(string Key, string Why);

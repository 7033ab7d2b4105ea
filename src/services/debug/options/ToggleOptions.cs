namespace Merrowin.Debug.DebugOptions;

/// <summary>The debug switches.</summary>
public sealed class ToggleOptions : DebugOptions<ToggleOption>;

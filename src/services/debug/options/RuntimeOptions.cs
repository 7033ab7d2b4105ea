namespace Merrowin.Debug.DebugOptions;

/// <summary>The debug numbers.</summary>
public sealed class RuntimeOptions : DebugOptions<RuntimeOption>;

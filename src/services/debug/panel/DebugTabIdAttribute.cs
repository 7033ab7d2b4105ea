namespace Merrowin.DebugPanel;

/// <summary>Marks a field that names a debug tab, so an editor offers the configured ids.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DebugTabIdAttribute : Attribute;

namespace Merrowin.DebugPanel;

/// <summary>The debug panel's alpha.</summary>
public sealed class DebugPanelAlphaController() : DebugViewParameterController<DebugPanel, float>(1f);

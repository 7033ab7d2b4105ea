namespace Merrowin.DebugPanel;

/// <summary>Whether the debug button shows.</summary>
public sealed class DebugButtonVisibilityController() : DebugViewParameterController<DebugButton, bool>(true);

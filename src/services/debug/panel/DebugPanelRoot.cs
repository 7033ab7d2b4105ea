using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>Marks the parent under which the debug panel is created.</summary>
public sealed class DebugPanelRoot : Component;

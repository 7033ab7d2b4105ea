using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>Marks a page item template: the tab it belongs to and its place there.</summary>
public sealed class DebugComponent : Component
{
    [DebugTabId]
    public string tabId = "";

    public int priority;

    public bool needToShow = true;
}

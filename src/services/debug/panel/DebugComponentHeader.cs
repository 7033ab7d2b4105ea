using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>The title above a page item.</summary>
public sealed class DebugComponentHeader : Component
{
    internal TextLabel header = null!;

    public void SetName(string name) => header.Text = name;
}

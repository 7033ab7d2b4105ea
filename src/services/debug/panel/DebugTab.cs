using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>A tab of the panel: its button and the page items it shows.</summary>
public sealed class DebugTab : Component
{
    internal Button tabButton = null!;
    internal TextLabel tabLabel = null!;
    internal Image background = null!;
    internal Color activeColor = Color.White;
    internal Color disabledColor = Color.Black;

    public Button TabButton => tabButton;

    public TextLabel TabLabel => tabLabel;

    public List<Template<DebugComponent>> components = [];

    /// <summary>The label takes the colour the background does not.</summary>
    public void SetActive(bool active)
    {
        background.Color = active ? activeColor : disabledColor;
        tabLabel.Color = active ? disabledColor : activeColor;
    }
}

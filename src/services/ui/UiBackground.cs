/*
 * Passes the first click of its required button to ClickAction and ignores later ones.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Ui;

/// <summary>The backdrop behind a window: it reacts to its first click only.</summary>
public sealed class UiBackground : Component
{
    Button button = null!;
    Image image = null!;
    bool clicked;

    public Action? ClickAction { get; set; }

    public void MakeTransparent() => image.Color = new Color(0, 0, 0, 0);

    protected override void OnCreated()
    {
        button = Require<Button>();
        image = Require<Image>();
        button.OnClick.AddListener(Click);
    }

    void Click()
    {
        if (clicked)
            return;
        // Set before the action runs, so a click arriving from inside it is ignored; a first click
        // with no action set is used up too.
        clicked = true;
        ClickAction?.Invoke();
    }
}

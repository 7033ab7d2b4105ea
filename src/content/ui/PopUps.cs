using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;
using Merrowin.Ui.Faders;
using Merrowin.Ui.Windows;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>
/// The pieces every window may use: the information pop-up under "UI/", a dark pill of text above the middle of
/// the screen that takes no taps, and the backdrop that dims the screen behind a window that wants one.
/// </summary>
public static class PopUps
{
    public static readonly Template Info = new(nameof(InfoPopUp), BuildInfo);

    public static readonly Template<UiBackground> Backdrop = Template<UiBackground>.Of(nameof(UiBackground), BuildBackdrop);

    public static void Register(ResourceIndex resources) => resources.Register(Info, "UI");

    static SceneObject BuildInfo()
    {
        var root = Widgets.Element(nameof(InfoPopUp), new(0.5f, 0.64f), new Vector2(900, 180));
        var panel = root.AddChild(Widgets.Panel("Panel", new(0.5f), new(900, 180), Palette.Ink.WithAlpha(0.85f), radius: 60));
        var text = Widgets.Label(panel.AddChild(Widgets.Element("Text", new(0.5f), new(840, 150), new(0, 4))), "", 58);
        root.Add(new InfoPopUp { text = text });
        root.Add(new BumpCrossFader());
        return root;
    }

    static UiBackground BuildBackdrop()
    {
        var root = Widgets.Fill(nameof(UiBackground));
        root.Add(new Image { Color = Palette.Shade });
        root.Add(new Button());
        return root.Add(new UiBackground());
    }
}

/*
 * Assembles the debug advertisement as trees of scene objects: a window over a shaded backdrop,
 * and a grey strip. Register files only the window, as a template under "UI" named after its type;
 * the banner is built by calling its public method. Each builder puts the component that drives
 * the view on the root it returns.
 */
using System.Numerics;
using Merrowin.Advertising.Fake;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>The placeholder advertisement of debug builds: a window naming its placement, and the banner strip.</summary>
public static class AdTemplates
{
    public static void Register(ResourceIndex resources) =>
        resources.Register(new Template(nameof(FakeAdWindow), FakeAdWindow), "UI");

    static SceneObject FakeAdWindow()
    {
        var root = Widgets.Fill(nameof(FakeAdWindow));
        root.AddChild(Widgets.Backdrop("Shade", Palette.Shade));
        var panel = root.AddChild(Widgets.Panel("Panel", new(0.5f), new(880, 900), Palette.Cream));
        panel.AddChild(Widgets.Text("Title", new(0.5f, 0.85f), new(780, 120), "Advertisement", 72, Palette.Ink));
        var placement = panel.AddChild(Widgets.Text("Placement", new(0.5f, 0.66f), new(780, 100), "", 56, Palette.Ink));
        var rewarded = panel.AddChild(Widgets.Text("Reward", new(0.5f, 0.5f), new(780, 90), "Watch it to the end for the reward", 44, Palette.Teal));
        var watch = panel.AddChild(Widgets.Button("Watch", new(0.5f, 0.3f), new(560, 150), "Watch", Palette.Green).Object);
        var close = panel.AddChild(Widgets.Button("Close", new(0.5f, 0.12f), new(560, 130), "Close", Palette.Grey, fontSize: 56).Object);
        // The component is made after the labels, since it holds the placement text, empty until
        // then, and the reward line's transform, and before the listeners, since both buttons call
        // its methods.
        var window = root.Add(new FakeAdWindow { placement = placement.Require<TextLabel>(), enableWhenRewarded = rewarded.Transform });
        watch.Require<Button>().OnClick.AddListener(window.Watch);
        close.Require<Button>().OnClick.AddListener(window.Cancel);
        return root;
    }

    /// <summary>The banner strip at the bottom centre of the interface, hidden until a banner is shown.</summary>
    public static SceneObject FakeBannerPanel()
    {
        var root = new SceneObject(nameof(FakeBannerPanel));
        // Anchor and pivot are both the middle of the bottom edge, so at zero offset the strip
        // stands on its parent's foot and rises 135 from it.
        root.Add(new RectTransform().Place(new Vector2(0.5f, 0), new Vector2(864, 135), Vector2.Zero, new Vector2(0.5f, 0)));
        root.Add(new Image { Color = Palette.Grey });
        root.Add(new FakeBannerPanel());
        return root;
    }
}

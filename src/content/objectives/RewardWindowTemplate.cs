/*
 * Builds the reward window's object tree in the factory given to Template.Of, adding children from
 * back to front: shade, panel, then the panel's contents. The RewardWindow component goes on the
 * root last, because it takes the label and icon made before it, and it is what the factory
 * returns.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Views.Ui;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>The window that presents a bow won from a cage: a banner, the bow on a burst of light, its name, and Take.</summary>
public static class RewardWindowTemplate
{
    public static readonly Template<RewardWindow> Template = Template<RewardWindow>.Of(nameof(RewardWindow), () =>
    {
        var root = Widgets.Fill(nameof(RewardWindow));
        root.AddChild(Widgets.Backdrop("Shade", Palette.Shade));
        var panel = root.AddChild(Widgets.Panel("Panel", new(0.5f, 0.52f), new(860, 1040), Palette.Cream));
        var banner = panel.AddChild(Widgets.Panel("Banner", new(0.5f, 1), new(700, 170), Palette.Gold, radius: 60));
        // Anchor y 1 is the panel's top edge, and the offset moves the banner ten units down from
        // there.
        banner.Require<RectTransform>().AnchoredPosition = new Vector2(0, -10);
        Widgets.Label(banner.AddChild(Widgets.Fill("Text")), "New bow!", 92);

        var glow = panel.AddChild(Widgets.Element("Glow", new(0.5f, 0.58f), new(540)));
        glow.Add(new Image { Sprite = RewardSprites.Burst, RaycastTarget = false });
        // Shares the glow's anchor but is 100 units smaller and added later, so the rays show
        // around the bow.
        var icon = panel.AddChild(Widgets.Element("Icon", new(0.5f, 0.58f), new(440))).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = panel.AddChild(Widgets.Element("Name", new(0.5f, 0.28f), new(760, 110)));
        var label = Widgets.Label(name, "", 76, Palette.Ink);
        label.OutlineColor = Palette.Cream;

        var take = Widgets.Button("Take", new(0.5f, 0.1f), new(560, 170), "Take", Palette.Green, IconSprites.Next, 76);
        panel.AddChild(take.Object);
        var window = root.Add(new RewardWindow { weaponLabel = label, weaponIcon = icon });
        // Binds to this window instance, so the window has to exist before the listener is added.
        take.OnClick.AddListener(window.Close);
        return window;
    });
}

/*
 * Draws the title picture that both the splash scene and the loader scene show. Build makes a new
 * object tree on each call and leaves adding it to a scene to the caller, while the emblem sprite
 * is shared. The two scenes differ only in withView, so the picture stays the same when one
 * follows the other.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Game.Flow;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;

namespace Vorlyn.Tavrin.Content.Scenes;

/// <summary>The splash: the title with a bow emblem on the meadow's sky.</summary>
public static class SplashScreen
{
    static readonly Color SkyTop = Color.FromHex("#8FD3F4");
    static readonly Color SkyBottom = Color.FromHex("#E8F7FF");

    /// <summary>A drawn bow with a nocked arrow, pointing up.</summary>
    static readonly Sprite Emblem = Sprite.Draw("BowEmblem", 256, 256, p =>
    {
        var ink = Palette.Ink;
        var wood = Color.FromHex("#A8662E");
        var gold = Palette.Gold;
        // The ends fall near x 30 and 226 at y 124 (160 - 104 * sin 20°), where the string is
        // drawn; move arc and string together.
        p.Arc(new Vector2(128, 160), 104, 200, 340, 26, ink);
        // Ten units thinner and two degrees shorter at each end, which leaves the ink beneath as
        // an outline.
        p.Arc(new Vector2(128, 160), 104, 202, 338, 16, wood);
        p.Line(new Vector2(32, 124), new Vector2(224, 124), 6, ink);
        p.Line(new Vector2(128, 216), new Vector2(128, 20), 14, ink);
        p.Line(new Vector2(128, 212), new Vector2(128, 28), 7, gold);
        p.Polygon(ink, new Vector2(100, 42), new Vector2(156, 42), new Vector2(128, 4));
        p.Polygon(gold, new Vector2(110, 38), new Vector2(146, 38), new Vector2(128, 12));
        p.Polygon(Palette.Teal, new Vector2(112, 216), new Vector2(128, 194), new Vector2(144, 216), new Vector2(128, 242));
    });

    public static SceneObject Build(bool withView)
    {
        var root = new SceneObject("Splash");
        root.Add(new Canvas { SortOrder = 1000 });
        root.Add(new RectTransform().Stretch());
        // Added first so that the emblem and texts draw over it.
        root.AddChild(Widgets.Backdrop("Sky", SkyTop, SkyBottom));
        var emblem = root.AddChild(Widgets.Element("Emblem", new(0.5f, 0.6f), new(420)));
        emblem.Add(new Image { Sprite = Emblem, PreserveAspect = true, RaycastTarget = false });
        root.AddChild(Widgets.Text("Title", new(0.5f, 0.43f), new(1000, 260), "<b>TAVRIN</b>", 210, Palette.Gold));
        root.AddChild(Widgets.Text("Tagline", new(0.5f, 0.35f), new(1000, 90), "Draw. Aim. Loose.", 64));
        // Only the loader asks for this component; the splash scene shows the bare picture.
        if (withView)
            root.Add(new SimpleSplash());
        return root;
    }
}

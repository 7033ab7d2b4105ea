/*
 * Builds the debug panel's controls as small trees of scene objects, ready to be wired up. A
 * caller makes a row with Item and gives it a parent, then fills it with controls, each of which
 * takes a share of the row's width through Slice and gets its type through Text. The interactive
 * controls add their graphics and labels first and their own component last, because that
 * component is handed references to them. The component is also what they return, so callers
 * attach handlers and values to it. Nothing is kept between calls but the shared sizes and
 * colours.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;

namespace Vorlyn.Tavrin.Content.Debug;

/// <summary>
/// Plain controls for the debug panel: dark type on light rows, a text field, a drop-down list and a slider. A
/// developer reads these, so they are clear rather than festive.
/// </summary>
static class DebugKit
{
    public const float RowHeight = 110;
    public const float FontSize = 44;

    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Row = Color.FromHex("#FFFFFF");

    /// <summary>A row of a page: a full-width element of the given height that a vertical layout places.</summary>
    public static SceneObject Item(string name, float height)
    {
        // Unlike Slice, this attaches the new object to no parent; the caller has to add it to
        // one.
        var o = new SceneObject(name);
        o.Add(new RectTransform { SizeDelta = new Vector2(0, height) });
        return o;
    }

    /// <summary>An element spanning a horizontal slice of its parent (0..1), with a margin inside it.</summary>
    public static SceneObject Slice(SceneObject parent, string name, float from, float to, float margin = 8)
    {
        var o = parent.AddChild(new SceneObject(name));
        // The margin applies to each side, so it is taken off twice: with the default 8, a slice
        // from 0.5 to 1 of an 800 wide parent is 400 - 16 = 384 wide, and neighbouring slices
        // stand 16 apart.
        o.Add(new RectTransform { AnchorMin = new Vector2(from, 0), AnchorMax = new Vector2(to, 1), SizeDelta = new Vector2(-2 * margin, -2 * margin) });
        return o;
    }

    /// <summary>
    /// Adds the label to the object itself, not to a child, so the object should already have its
    /// RectTransform. A null colour means Ink, which as a static readonly field can't be a default
    /// parameter value.
    /// </summary>
    public static TextLabel Text(SceneObject o, string text, float size = FontSize, TextAlignment alignment = TextAlignment.MiddleLeft, Color? color = null) =>
        o.Add(new TextLabel { Text = text, FontSize = size, Color = color ?? Ink, Alignment = alignment, Weight = FontWeight.Bold });

    public static TextLabel Label(SceneObject parent, string name, float from, float to, string text, TextAlignment alignment = TextAlignment.MiddleLeft) =>
        Text(Slice(parent, name, from, to), text, FontSize, alignment);

    public static Button Button(SceneObject parent, string name, float from, float to, string text, Color color)
    {
        var o = Slice(parent, name, from, to);
        var face = o.Add(new Image { Color = color, CornerRadius = 22, BottomColor = color.Darker(0.15f) });
        var label = o.AddChild(new SceneObject("Label"));
        label.Add(new RectTransform().Stretch());
        // Text sets the weight to Bold, so the heavier weight has to be set on the label it
        // returns.
        Text(label, text, FontSize, TextAlignment.MiddleCenter, Color.White).Weight = FontWeight.ExtraBold;
        return o.Add(new Button { TargetGraphic = face });
    }

    public static InputField Field(SceneObject parent, string name, float from, float to, string placeholder)
    {
        var o = Slice(parent, name, from, to);
        var back = o.Add(new Image { Color = Row, CornerRadius = 18, BorderColor = Ink.WithAlpha(0.5f), BorderWidth = 4 });
        var text = o.AddChild(new SceneObject("Text"));
        text.Add(new RectTransform().Stretch(24, 0, 24, 0));
        var hint = o.AddChild(new SceneObject("Placeholder"));
        // The same insets as the typed text, so the hint sits just where the typing will appear.
        hint.Add(new RectTransform().Stretch(24, 0, 24, 0));
        return o.Add(new InputField
        {
            TargetGraphic = back,
            TextLabel = Text(text, ""),
            Placeholder = Text(hint, placeholder, FontSize, TextAlignment.MiddleLeft, Ink.WithAlpha(0.4f)),
            CharacterLimit = 6,
        });
    }

    /// <summary>A drop-down list whose options open below it.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, float from, float to)
    {
        var o = Slice(parent, name, from, to);
        var back = o.Add(new Image { Color = Row, CornerRadius = 18, BorderColor = Ink.WithAlpha(0.5f), BorderWidth = 4 });
        var caption = o.AddChild(new SceneObject("Caption"));
        // The right inset of 70 equals the arrow's width, which keeps a long caption clear of it;
        // change the two together.
        caption.Add(new RectTransform().Stretch(24, 0, 70, 0));
        var arrow = o.AddChild(new SceneObject("Arrow"));
        arrow.Add(new RectTransform { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(1, 0.5f), SizeDelta = new Vector2(70, 0) });
        Text(arrow, "v", FontSize, TextAlignment.MiddleCenter);
        var list = o.AddChild(new SceneObject("List"));
        // Anchored to the control's bottom edge with its pivot at the top, so the list hangs below
        // and grows downward. Its height starts at 0 and comes from the layout: three options of
        // 80 and the padding make 256.
        list.Add(new RectTransform { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 0) });
        list.Add(new Image { Color = Row, CornerRadius = 18, BorderColor = Ink, BorderWidth = 4 });
        list.Add(new VerticalLayout { Spacing = 0, PaddingTop = 8, PaddingBottom = 8, FitHeight = true });
        return o.Add(new Dropdown
        {
            TargetGraphic = back,
            Caption = Text(caption, ""),
            List = list.Require<RectTransform>(),
            ItemTemplate = new Template("Option", () =>
            {
                // Runs anew for each option made from the template, so every option has its own
                // objects.
                var item = Item("Option", 80);
                // Clear, so the list's own background shows through, yet still there as the
                // button's target graphic.
                var face = item.Add(new Image { Color = Color.Clear });
                var label = item.AddChild(new SceneObject("Label"));
                label.Add(new RectTransform().Stretch(24, 0, 24, 0));
                Text(label, "", 40);
                item.Add(new Button { TargetGraphic = face });
                return item;
            }),
        });
    }

    public static Slider Slider(SceneObject parent, string name, float from, float to)
    {
        var o = Slice(parent, name, from, to, margin: 24);
        var track = o.Add(new Image { Color = Ink.WithAlpha(0.2f), CornerRadius = 20 });
        var fillObject = o.AddChild(new SceneObject("Fill"));
        fillObject.Add(new RectTransform().Stretch());
        // Neither the fill nor the handle takes raycasts, which leaves the track beneath them to
        // receive the pointer along its whole length.
        var fill = fillObject.Add(new Image { Color = Palette.Blue, CornerRadius = 20, RaycastTarget = false });
        var handle = o.AddChild(new SceneObject("Handle"));
        // In a row of RowHeight the margin of 24 leaves a track 110 - 48 = 62 high, so the 56
        // handle just fits; its corner radius of 28 is half its size, which makes it round.
        var handleRect = handle.Add(new RectTransform { SizeDelta = new Vector2(56, 56) });
        handle.Add(new Image { Color = Color.White, CornerRadius = 28, BorderColor = Ink, BorderWidth = 4, RaycastTarget = false });
        return o.Add(new Slider { TargetGraphic = track, Fill = fill, Handle = handleRect });
    }
}

using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>
/// The interface kit: rounded panels standing on a darker lower lip, heavy outlined type, buttons with an icon
/// before the word that sink onto their lip when pressed, and switches. Each builder returns a dormant object to
/// place under a parent, so a window reads as a few lines.
/// </summary>
static class Widgets
{
    const float Lip = 14;

    /// <summary>A panel stands higher than a button, so that its lip reads at a glance on any backdrop.</summary>
    const float PanelLip = 24;

    /// <summary>An element of a fixed size at a point of its parent (0..1 each way), centred there.</summary>
    public static SceneObject Element(string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = new SceneObject(name);
        o.Add(new RectTransform().Place(anchor, size, offset, new Vector2(0.5f)));
        return o;
    }

    /// <summary>An element over the whole of its parent.</summary>
    public static SceneObject Fill(string name)
    {
        var o = new SceneObject(name);
        o.Add(new RectTransform().Stretch());
        return o;
    }

    /// <summary>An element over the whole window, reaching past the screen where the window is wider or taller; its parent spans the screen.</summary>
    public static SceneObject WindowFill(string name)
    {
        var o = Fill(name);
        o.Add(new FillWindow());
        return o;
    }

    /// <summary>A backdrop of one colour, or a gradient down to <paramref name="bottom"/>, over the whole window.</summary>
    public static SceneObject Backdrop(string name, Color color, Color? bottom = null)
    {
        var o = WindowFill(name);
        o.Add(new Image { Color = color, BottomColor = bottom });
        return o;
    }

    /// <summary>A rounded panel with a lighter top and a darker lip below; children go on its face.</summary>
    public static SceneObject Panel(string name, Vector2 anchor, Vector2 size, Color color, float radius = 44)
    {
        var panel = Element(name, anchor, size);
        panel.AddChild(Shape("Lip", LipColor(color), radius, bottom: -PanelLip, top: PanelLip));
        var face = panel.AddChild(Shape("Face", color, radius));
        face.Require<Image>().BottomColor = color.Darker(0.08f);
        face.Require<Image>().BorderColor = color.Lighter(0.35f);
        face.Require<Image>().BorderWidth = 4;
        return panel;
    }

    /// <summary>Heavy white type with a dark outline and a drop shadow, as the game's titles and numbers are.</summary>
    public static TextLabel Label(SceneObject o, string text, float size, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        o.Add(new TextLabel
        {
            Text = text,
            FontSize = size,
            Color = color ?? Color.White,
            Alignment = alignment,
            OutlineColor = Palette.Ink,
            OutlineWidth = size * 0.09f,
            ShadowColor = Palette.Ink.WithAlpha(0.6f),
            ShadowOffset = new Vector2(0, -size * 0.08f),
        });

    public static SceneObject Text(string name, Vector2 anchor, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var o = Element(name, anchor, size);
        Label(o, text, fontSize, color);
        return o;
    }

    /// <summary>A chunky button: an optional icon before its word, on a face that sinks onto its lip when pressed.</summary>
    public static Button Button(string name, Vector2 anchor, Vector2 size, string text, Color color, Sprite? icon = null, float fontSize = 64)
    {
        var root = Element(name, anchor, size);
        root.Add(new Image { Color = Color.Clear });
        root.AddChild(Shape("Lip", color.Darker(0.35f), size.Y / 2.6f, bottom: -Lip, top: Lip));
        var face = root.AddChild(Shape("Face", color, size.Y / 2.6f));
        var faceImage = face.Require<Image>();
        faceImage.BottomColor = color.Darker(0.12f);
        faceImage.BorderColor = color.Lighter(0.4f);
        faceImage.BorderWidth = 5;
        var content = face.AddChild(new SceneObject("Content"));
        var iconSize = size.Y * 0.5f;
        // The icon stands just before the word and the pair is centred; the word's width is estimated from its
        // length, since fonts are not at hand when a template is built.
        var wordWidth = string.IsNullOrEmpty(text) ? 0 : Math.Min(text.Length * fontSize * 0.62f, size.X - 60 - (icon is null ? 0 : iconSize + 20));
        var groupWidth = wordWidth + (icon is null ? 0 : iconSize + (wordWidth > 0 ? 20 : 0));
        if (icon is not null)
        {
            var iconObject = content.AddChild(Element("Icon", new(0.5f), new(iconSize), new(-groupWidth / 2 + iconSize / 2, 4)));
            iconObject.Add(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        }
        if (wordWidth > 0)
            Label(content.AddChild(Element("Label", new(0.5f), new(wordWidth, size.Y - 20), new(groupWidth / 2 - wordWidth / 2, 4))), text, fontSize);
        return root.Add(new Button { TargetGraphic = faceImage, Face = face.Require<RectTransform>(), SinkDepth = Lip * 0.8f });
    }

    /// <summary>A round button holding only an icon.</summary>
    public static Button IconButton(string name, Vector2 anchor, float size, Sprite icon, Color color) =>
        Button(name, anchor, new Vector2(size), "", color, icon);

    /// <summary>A switch: a pill whose knob slides right and turns green when on, with an icon before it.</summary>
    public static Toggle Switch(string name, Vector2 anchor, Sprite icon, bool on = true)
    {
        var root = Element(name, anchor, new(300, 110));
        root.Add(new Image { Color = Color.Clear });
        var iconObject = root.AddChild(Element("Icon", new(0, 0.5f), new(90), new(45, 0)));
        iconObject.Add(new Image { Sprite = icon, Color = Palette.Ink, PreserveAspect = true, RaycastTarget = false });
        var track = root.AddChild(Element("Track", new(1, 0.5f), new(180, 84), new(-90, 0)));
        var trackImage = track.Add(new Image { CornerRadius = 42, BorderColor = Palette.Ink.WithAlpha(0.25f), BorderWidth = 5 });
        var knob = track.AddChild(Element("Knob", new(0.5f), new(70)));
        knob.Add(new Image { Color = Color.White, CornerRadius = 35, BottomColor = Palette.Cream.Darker(0.1f), RaycastTarget = false });
        var toggle = root.Add(new Toggle
        {
            TargetGraphic = trackImage,
            Appearance = (_, isOn) =>
            {
                trackImage.Color = isOn ? Palette.Green : Palette.Grey;
                knob.Require<RectTransform>().AnchoredPosition = new Vector2(isOn ? 48 : -48, 0);
            },
        });
        toggle.SetIsOnWithoutNotify(on);
        toggle.Appearance!(toggle, on);
        return toggle;
    }

    /// <summary>A bar that fills from the left, for progress; its fill keeps round ends.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 size, Color fill, float amount)
    {
        var back = parent.AddChild(Element(name, anchor, size));
        back.Add(new Image { Color = Palette.Ink.WithAlpha(0.35f), CornerRadius = size.Y / 2 });
        var inner = back.AddChild(Fill("Fill"));
        inner.Require<RectTransform>().Stretch(6, 6, 6, 6);
        return inner.Add(new Image { Color = fill, BottomColor = fill.Darker(0.15f), CornerRadius = size.Y / 2 - 6, FillMethod = FillMethod.Horizontal, FillAmount = amount, RaycastTarget = false });
    }

    /// <summary>
    /// A lip a shade under its face. Darkening alone leaves a pale face's lip a grey as light as a mid-tone
    /// backdrop, so the lip of a light face also leans towards a warm brown, the more the lighter the face.
    /// </summary>
    static Color LipColor(Color face)
    {
        var lightness = 0.3f * face.R + 0.59f * face.G + 0.11f * face.B;
        return Color.Lerp(face.Darker(0.3f), Palette.Umber, 0.6f * lightness);
    }

    static SceneObject Shape(string name, Color color, float radius, float bottom = 0, float top = 0)
    {
        var o = Fill(name);
        o.Require<RectTransform>().Stretch(0, bottom, 0, top);
        o.Add(new Image { Color = color, CornerRadius = radius, RaycastTarget = false });
        return o;
    }
}

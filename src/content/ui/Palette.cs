using Merrowin.Platform.Canvas;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>The interface's colours: warm, saturated, toy-like, with one dark ink for outlines.</summary>
static class Palette
{
    public static readonly Color Ink = Color.Hex("#2B2140");
    public static readonly Color Cream = Color.Hex("#FFF4DC");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Green = Color.Hex("#5BC236");
    public static readonly Color Red = Color.Hex("#F0544F");
    public static readonly Color Blue = Color.Hex("#3FA9F5");
    public static readonly Color Teal = Color.Hex("#1FB5A8");
    /// <summary>The warm shadow under light panels.</summary>
    public static readonly Color Umber = Color.Hex("#8A5530");
    public static readonly Color Grey = Color.Hex("#A7A1B5");
    public static readonly Color Shade = new(0.08f, 0.05f, 0.16f, 0.55f);
}

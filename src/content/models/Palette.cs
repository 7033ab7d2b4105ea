/*
 * Holds the shared colours as read-only statics, set once when the type is initialised, so a
 * change here reaches every user of that colour. For models they are starting points: ModelBuilder
 * scales each face's red, green and blue by a random factor around 1, and MeadowGround blends
 * several of them together.
 */
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>The game's colours: those of the models, then those of the interface.</summary>
public static class Palette
{
    /// <summary>
    /// The middle of the ground's patches: noise above 0.2 blends towards GrassLight, reaching it
    /// at 0.6, and lower noise blends towards GrassDark, reaching it at -0.425.
    /// </summary>
    public static readonly Color Grass = Color.FromHex("#7BC950");
    public static readonly Color GrassLight = Color.FromHex("#9CDC66");
    public static readonly Color GrassDark = Color.FromHex("#5FAD40");
    /// <summary>
    /// Also mixed with Grass for the strip's fringe and the worn ground beside it, so changing
    /// either colour shifts those transitions.
    /// </summary>
    public static readonly Color Trail = Color.FromHex("#E9D8A6");
    public static readonly Color Bark = Color.FromHex("#8A5A3B");
    public static readonly Color Leaves = Color.FromHex("#4FA83D");
    public static readonly Color LeavesLight = Color.FromHex("#6CC24A");
    public static readonly Color LeavesDark = Color.FromHex("#3D8F35");
    public static readonly Color Wood = Color.FromHex("#B9824E");
    public static readonly Color WoodDark = Color.FromHex("#94653C");
    public static readonly Color Stone = Color.FromHex("#A9A9A3");
    /// <summary>
    /// Used for stones with odd seeds and for the foot of the mill's tower.
    /// </summary>
    public static readonly Color StoneDark = Color.FromHex("#8C8C86");
    /// <summary>
    /// Colours flower stems too, and alternates with GrassDark on the blades of a tuft.
    /// </summary>
    public static readonly Color Tuft = Color.FromHex("#5DAE3E");
    /// <summary>
    /// Shared by white flowers and the mill's sails.
    /// </summary>
    public static readonly Color PetalWhite = Color.FromHex("#FFF8EE");
    public static readonly Color PetalYellow = Color.FromHex("#FFD447");
    public static readonly Color PetalPink = Color.FromHex("#FF8FB1");
    public static readonly Color PetalBlue = Color.FromHex("#8EB8FF");

    public static readonly Color HeroTeal = Color.FromHex("#1FA6A0");
    public static readonly Color HeroTealDark = Color.FromHex("#147A78");
    public static readonly Color HeroGold = Color.FromHex("#F2C14E");
    public static readonly Color Skin = Color.FromHex("#F5C9A0");
    public static readonly Color Cheek = Color.FromHex("#F29C8C");
    public static readonly Color Eye = Color.FromHex("#2B2230");
    public static readonly Color Leather = Color.FromHex("#7A4E2D");
    public static readonly Color LeatherDark = Color.FromHex("#5A3820");
    public static readonly Color Hair = Color.FromHex("#6B3F22");
    public static readonly Color BowWood = Color.FromHex("#A0602F");
    public static readonly Color String = Color.FromHex("#F4EEDC");

    // The interface: warm, saturated, toy-like, with one dark ink for outlines.
    public static readonly Color Ink = Color.FromHex("#2B2140");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Green = Color.FromHex("#5BC236");
    public static readonly Color Red = Color.FromHex("#F0544F");
    public static readonly Color Blue = Color.FromHex("#3FA9F5");
    public static readonly Color Teal = Color.FromHex("#1FB5A8");
    /// <summary>The warm shadow under light panels.</summary>
    public static readonly Color Umber = Color.FromHex("#8A5530");
    public static readonly Color Grey = Color.FromHex("#A7A1B5");
    /// <summary>
    /// Given as float channels because it needs an alpha of 0.55, which makes it translucent.
    /// </summary>
    public static readonly Color Shade = new(0.08f, 0.05f, 0.16f, 0.55f);
}

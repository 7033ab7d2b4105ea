/*
 * Fixed colours, parsed from hex once when the class is initialised, which BanditModel reads and
 * passes on to the shared body parts in BodyKit.
 */
using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>The bandits' colours: red hoods and sleeves over dull browns and iron, never the hero's teal or gold.</summary>
public static class BanditPalette
{
    public static readonly Color Hood = Color.FromHex("#D23A32");
    public static readonly Color HoodDark = Color.FromHex("#9C2526");
    public static readonly Color HoodLining = Color.FromHex("#5E1518");
    /// <summary>
    /// Used for both shirt and sleeves, so a change recolours the torso and upper arms together.
    /// </summary>
    public static readonly Color Tunic = Color.FromHex("#B8322E");
    public static readonly Color Trousers = Color.FromHex("#4E4038");
    public static readonly Color Scarf = Color.FromHex("#3B2E33");
    public static readonly Color Boots = Color.FromHex("#3A2A20");
    /// <summary>
    /// Also colours the forearms, the chest strap and the archer's quiver, so it reaches well
    /// beyond the waist.
    /// </summary>
    public static readonly Color Belt = Color.FromHex("#6B4528");
    public static readonly Color Iron = Color.FromHex("#8E949C");
    public static readonly Color IronDark = Color.FromHex("#5F656E");
    public static readonly Color Fur = Color.FromHex("#8B6B4A");
    public static readonly Color Skin = Color.FromHex("#E8B48C");
    public static readonly Color Eye = Color.FromHex("#231A1F");
    public static readonly Color Brow = Color.FromHex("#3D2416");
    public static readonly Color Feather = Color.FromHex("#F2EAD8");
}

/*
 * Registers factories with the engine's resources, keyed by path. The settings objects and their
 * icons are built inside the factories, not while Register itself runs.
 */
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>Registers the reward window and the names and icons under which the bows are presented.</summary>
public static class ObjectivesContent
{
    public static void Register(Engine engine)
    {
        engine.Resources.Register(RewardWindowTemplate.Template, "UI");
        // The key comes from the class name as spelled, so renaming the class also changes the
        // path by which the settings are found.
        engine.Resources.Register("Settings/" + nameof(CageSetings), () => new CageSetings { Name = nameof(CageSetings), cagePrefab = Props.WeaponCage });
        engine.Resources.Register("Settings/" + nameof(WeaponRewardSettings), () => new WeaponRewardSettings
        {
            Name = nameof(WeaponRewardSettings),
            weaponRewards =
            [
                Row(Bows.Plain, "Hunter's Bow", Color.FromHex("#A0602F"), Palette.Gold, Color.FromHex("#B8C0C8")),
                Row(Bows.Fan, "Fan Bow", Color.FromHex("#73B34D"), Palette.Cream, Color.FromHex("#B8C0C8")),
                Row(Bows.RicochetBow, "Storm Bow", Color.FromHex("#5980BF"), Color.FromHex("#BFE6FF"), Color.FromHex("#8FD3F4")),
                Row(Bows.MagicBow, "Witch Bow", Color.FromHex("#8040B3"), Color.FromHex("#FFB3FF"), Color.FromHex("#C77DFF")),
                Row(Bows.BlastBow, "Blast Bow", Color.FromHex("#402E2E"), Palette.Red, Color.FromHex("#FF8C26")),
            ],
        });
    }

    /// <summary>
    /// The id links the row to its bow and, with " Icon" added, names the icon. The three colours
    /// only paint that icon; they don't reach the bow itself.
    /// </summary>
    static WeaponReward Row(string id, string name, Color wood, Color trim, Color head) =>
        new() { weaponId = id, name = name, icon = WeaponIcons.Bow(id + " Icon", wood, trim, head) };
}

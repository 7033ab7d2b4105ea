using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Settings;
using Palette = Vorlyn.Tavrin.Content.Ui.Palette;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>Registers the reward window and the names and icons under which the bows are presented.</summary>
public static class ObjectivesContent
{
    public static void Register(Engine engine)
    {
        engine.Resources.Register(RewardWindowTemplate.Template, "UI");
        engine.Resources.Register("Settings/" + nameof(CageSetings), () => new CageSetings { Name = nameof(CageSetings), cagePrefab = Props.WeaponCage });
        engine.Resources.Register("Settings/" + nameof(WeaponRewardSettings), () => new WeaponRewardSettings
        {
            Name = nameof(WeaponRewardSettings),
            weaponRewards =
            [
                Row(Bows.Plain, "Hunter's Bow", Color.Hex("#A0602F"), Palette.Gold, Color.Hex("#B8C0C8")),
                Row(Bows.Fan, "Fan Bow", Color.Hex("#73B34D"), Palette.Cream, Color.Hex("#B8C0C8")),
                Row(Bows.RicochetBow, "Storm Bow", Color.Hex("#5980BF"), Color.Hex("#BFE6FF"), Color.Hex("#8FD3F4")),
                Row(Bows.MagicBow, "Witch Bow", Color.Hex("#8040B3"), Color.Hex("#FFB3FF"), Color.Hex("#C77DFF")),
                Row(Bows.BlastBow, "Blast Bow", Color.Hex("#402E2E"), Palette.Red, Color.Hex("#FF8C26")),
            ],
        });
    }

    static WeaponReward Row(string id, string name, Color wood, Color trim, Color head) =>
        new() { weaponId = id, name = name, icon = WeaponIcons.Bow(id + " Icon", wood, trim, head) };
}

/*
 * Pairs four bandit model templates with weapons and health to make the meadow's enemy presets.
 * Model wraps a BanditModel build in a template, which keeps the look, hand and name for whenever
 * the model is made. Presets then lists these shared templates, and one template can serve several
 * presets.
 */
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level.Worlds;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>The meadow's red-hooded bandits: clubmen, axemen and archers, big brutes, and their chieftain.</summary>
public static class MeadowEnemies
{
    public static readonly Template<EnemyModel> Bandit = Model("Bandit", BanditLook.Basic, EnemyRig.Hand.Right);
    /// <summary>
    /// The left hand is for the bow, the only weapon this template is listed with; the right-handed
    /// ones get clubs and axes.
    /// </summary>
    public static readonly Template<EnemyModel> Archer = Model("Bandit Archer", BanditLook.Bowman, EnemyRig.Hand.Left);
    public static readonly Template<EnemyModel> Brute = Model("Bandit Brute", BanditLook.Big, EnemyRig.Hand.Right);
    public static readonly Template<EnemyModel> Chieftain = Model("Bandit Chieftain", BanditLook.Boss, EnemyRig.Hand.Right);

    /// <summary>
    /// Every call makes a new list with new presets, so changing one result does not alter the
    /// next.
    /// </summary>
    public static List<EnemyPreset> Presets() =>
    [
        Preset(EnemyType.Basic, Bandit, EnemyWeapons.ClubId, health: 1),
        Preset(EnemyType.Basic, Bandit, EnemyWeapons.AxeId, health: 2),
        Preset(EnemyType.Basic, Archer, EnemyWeapons.BowId, health: 1),
        Preset(EnemyType.Big, Brute, EnemyWeapons.ClubId, health: 4),
        Preset(EnemyType.Big, Brute, EnemyWeapons.AxeId, health: 3),
        Preset(EnemyType.Boss, Chieftain, EnemyWeapons.AxeId, health: 10),
    ];

    static EnemyPreset Preset(EnemyType type, Template<EnemyModel> model, string weapon, int health) =>
        new() { enemyType = type, model = model, weapon = weapon, health = health };

    static Template<EnemyModel> Model(string name, BanditLook look, EnemyRig.Hand hand) =>
        new(name, () => BanditModel.Build(look, hand, name));
}

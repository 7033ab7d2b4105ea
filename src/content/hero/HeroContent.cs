/*
 * Names the game's physics layers, then registers three settings assets as factories under
 * "Settings/" plus the type's name, so that a lookup must use the same key; the weapon list holds
 * the hero's bows first and the enemies' weapons after them.
 */
using Merrowin.Platform;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>Registers the hero's settings assets: his template, his bows and the arrows.</summary>
public static class HeroContent
{
    public static void Register(Engine engine)
    {
        GameLayers.Register(engine);
        engine.Resources.Register("Settings/" + nameof(WeaponSettings), () => new WeaponSettings { Name = nameof(WeaponSettings), weapons = [.. Bows.All, .. EnemyWeapons.All] });
        engine.Resources.Register("Settings/" + nameof(BulletSettings), () => new BulletSettings { Name = nameof(BulletSettings), bullets = [.. Arrows.All] });
        engine.Resources.Register("Settings/" + nameof(PrefabSettings), () => new PrefabSettings { Name = nameof(PrefabSettings), playerPrefab = HeroTemplate.Hero, enemyPrefab = EnemyTemplate.Enemy });
    }
}

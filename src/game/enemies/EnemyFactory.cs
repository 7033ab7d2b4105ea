using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level.Worlds;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Makes an enemy for a spawn point: a random preset of the current world for the mask, on the one enemy template.</summary>
public class EnemyFactory(Container container, IWeaponProvider weaponProvider, IEnemyProvider enemyProvider, IEnemySpeedProvider speedProvider)
{
    public virtual Enemy Create(EnemyType mask, Transform parent) => Create(mask, [], parent);

    /// <summary>As <see cref="Create(EnemyType, Transform)"/>, drawing only presets that carry one of <paramref name="weapons"/> when any are named.</summary>
    public Enemy Create(EnemyType mask, IReadOnlyCollection<string> weapons, Transform parent)
    {
        var preset = enemyProvider.GetRandomPresetFor(mask, weapons);
        var enemy = container.InstantiateTemplate(enemyProvider.GetPrefab(), parent);
        var weapon = weaponProvider.GetWeapon(preset.weapon);
        var model = preset.model.Build().Require<EnemyModel>();
        enemy.Initialize(preset.enemyType, weapon, model, preset.health, speedProvider.GetSpeed());
        return enemy;
    }
}

using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Merrowin.Utils.Extensions;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Level.Worlds;

/// <summary>The enemy template and the presets of the current world.</summary>
public sealed class EnemyProvider(PrefabSettings prefabSettings, IWorldProvider worldProvider) : IEnemyProvider
{
    public Template<Enemy> GetPrefab() => prefabSettings.EnemyPrefab;

    public EnemyPreset GetRandomPresetFor(EnemyType mask)
    {
        var types = Enum.GetValues<EnemyType>().Where(t => mask.HasFlag(t)).ToList();
        if (types.Count == 0)
            throw new InvalidOperationException($"The mask {(int)mask} names no kind of enemy");
        var type = types[Engine.Current.Random.Range(0, types.Count)];
        var world = worldProvider.GetCurrentWorld();
        var presets = EnumerableExtensions.Shuffle(world.GetPresets(type));
        return presets.Count > 0 ? presets[0] : throw new InvalidOperationException($"The world '{world.id}' has no enemy preset of kind {type}");
    }
}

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
        var type = types[Engine.Current.Random.Range(0, types.Count)];
        return EnumerableExtensions.Shuffle(worldProvider.GetCurrentWorld().GetPresets(type))[0];
    }
}

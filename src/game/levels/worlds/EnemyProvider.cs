/*
 * Draws a random enemy preset in two stages, first a kind from the mask and then a preset of that
 * kind from the current world. The world is looked up at each draw, and a draw that finds nothing
 * throws rather than returning null.
 */
using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Merrowin.Utils.Extensions;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Level.Worlds;

/// <summary>The enemy template and the presets of the current world.</summary>
public sealed class EnemyProvider(PrefabSettings prefabSettings, IWorldProvider worldProvider, GameRandom random) : IEnemyProvider
{
    public Template<Enemy> GetPrefab() => prefabSettings.EnemyPrefab;

    public EnemyPreset GetRandomPresetFor(EnemyType mask) => GetRandomPresetFor(mask, []);

    public EnemyPreset GetRandomPresetFor(EnemyType mask, IReadOnlyCollection<string> weapons)
    {
        var types = Enum.GetValues<EnemyType>().Where(t => mask.HasFlag(t)).ToList();
        if (types.Count == 0)
            throw new InvalidOperationException($"The mask {(int)mask} names no kind of enemy");
        // Drawing the kind first keeps a kind's chance independent of its number of presets: with
        // one preset of one kind and three of another, the single one comes up half the time.
        var type = types[random.Range(0, types.Count)];
        var world = worldProvider.GetCurrentWorld();
        // The weapons narrow only the kind already drawn; no other kind of the mask is tried if
        // none matches.
        var presets = EnumerableExtensions.Shuffle(world.GetPresets(type).Where(p => weapons.Count == 0 || weapons.Contains(p.weapon)), random);
        if (presets.Count > 0)
            return presets[0];
        var armed = weapons.Count == 0 ? "" : $" armed with {string.Join(" or ", weapons.Select(w => $"'{w}'"))}";
        throw new InvalidOperationException($"The world '{world.id}' has no enemy preset of kind {type}{armed}");
    }
}

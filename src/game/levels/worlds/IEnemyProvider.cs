using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Level.Worlds;

public interface IEnemyProvider
{
    Template<Enemy> GetPrefab();

    /// <summary>One kind of the mask, each with the same chance, then one of the current world's presets of it.</summary>
    EnemyPreset GetRandomPresetFor(EnemyType mask);

    /// <summary>
    /// As <see cref="GetRandomPresetFor(EnemyType)"/>, drawing only among the presets that carry one of
    /// <paramref name="weapons"/>; none named, among all of the kind.
    /// </summary>
    EnemyPreset GetRandomPresetFor(EnemyType mask, IReadOnlyCollection<string> weapons);
}

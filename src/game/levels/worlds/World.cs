namespace Vorlyn.Tavrin.Level.Worlds;

/// <summary>A world that levels name: the enemy presets its spawn points draw from.</summary>
public sealed class World
{
    public string id = "";
    public List<EnemyPreset> enemyPresets = [];

    public IEnumerable<EnemyPreset> GetPresets(Enemies.EnemyType type) => enemyPresets.Where(p => p.enemyType == type);
}

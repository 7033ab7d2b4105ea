using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Level.Worlds;

/// <summary>One kind of enemy of a world: its look, its weapon's id and its health.</summary>
public sealed class EnemyPreset
{
    public EnemyType enemyType = EnemyType.Basic;
    public Template<EnemyModel> model = null!;
    [WeaponId]
    public string weapon = "";
    public int health = 2;
}

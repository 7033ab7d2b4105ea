using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The templates of the characters.</summary>
public sealed class PrefabSettings : SettingsAsset
{
    internal Template<PlayerView> playerPrefab = null!;
    internal Template<Enemy> enemyPrefab = null!;

    public Template<PlayerView> PlayerPrefab => playerPrefab;

    /// <summary>The one template every enemy is made from; a preset of the current world dresses it.</summary>
    public Template<Enemy> EnemyPrefab => enemyPrefab;
}

/*
 * Gives other code the hero's view template read-only, while the field behind it stays settable
 * within the assembly.
 */
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The templates of the characters.</summary>
public sealed class PrefabSettings : SettingsAsset
{
    internal Template<PlayerView> playerPrefab = null!;

    public Template<PlayerView> PlayerPrefab => playerPrefab;
}

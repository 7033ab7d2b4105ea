using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Player;

/// <summary>Creates each level's hero under its spawn point, holding the current weapon.</summary>
public class PlayerFactory(Container container, IWeaponProvider weaponProvider, IPlayerWeaponProvider playerWeaponProvider, PrefabSettings prefabSettings)
{
    public virtual PlayerView Create(Transform parent)
    {
        var player = container.InstantiateTemplate(prefabSettings.PlayerPrefab, parent);
        player.ChangeWeapon(CurrentWeapon());
        player.Initialize();
        return player;
    }

    /// <summary>A weapon id that names no template is logged and replaced by the plain bow, so no level is lost to it.</summary>
    Weapon CurrentWeapon()
    {
        var id = playerWeaponProvider.CurrentWeapon;
        if (weaponProvider.HasWeapon(id))
            return weaponProvider.GetWeapon(id);
        Log.Error($"No weapon template is called '{id}'; the hero takes the '{UnlockableWeaponProvider.DefaultWeapon}'");
        return weaponProvider.GetWeapon(UnlockableWeaponProvider.DefaultWeapon);
    }
}

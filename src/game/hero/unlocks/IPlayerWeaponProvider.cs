namespace Vorlyn.Tavrin.Weapons.Unlockable;

public interface IPlayerWeaponProvider
{
    /// <summary>The weapon forced for the current level, if any, else the one carried.</summary>
    string CurrentWeapon { get; }

    void ChangeWeapon(string weaponId);
}

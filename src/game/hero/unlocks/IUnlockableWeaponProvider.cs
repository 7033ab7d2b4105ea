/*
 * Answers which weapon ids are unlocked and unlocks further ones.
 */
namespace Vorlyn.Tavrin.Weapons.Unlockable;

public interface IUnlockableWeaponProvider
{
    bool IsUnlocked(string weaponId);

    void UnlockWeapon(string weaponId);
}

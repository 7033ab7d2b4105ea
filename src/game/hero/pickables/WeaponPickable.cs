/*
 * Shows a weapon as a child of the pickup; when the hero enters the base class's trigger, he is
 * given the weapon fetched by the same id, the pickup is switched off and the id is unlocked.
 */
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Weapons.Pickable;

/// <summary>A weapon lying in the level: the hero takes it and unlocks it, unless he has it already.</summary>
public sealed class WeaponPickable : Pickable
{
    [Inject]
    public IWeaponProvider WeaponProvider { get; set; } = null!;

    [Inject]
    internal IUnlockableWeaponProvider unlockableWeaponProvider = null!;

    string? weaponId;

    public void Initialize(string id)
    {
        weaponId = id;
        WeaponProvider.GetWeapon(id).Transform.SetParent(Transform, keepWorldPlace: false);
    }

    /// <summary>
    /// Until Initialize has set an id this answers false, so the base's trigger handler never
    /// reaches Pick without one.
    /// </summary>
    public override bool TryPick() => weaponId is not null && !unlockableWeaponProvider.IsUnlocked(weaponId);

    public override void Pick(PlayerView playerView)
    {
        playerView.ChangeWeapon(WeaponProvider.GetWeapon(weaponId!));
        Object.SetActive(false);
        unlockableWeaponProvider.UnlockWeapon(weaponId!);
    }
}

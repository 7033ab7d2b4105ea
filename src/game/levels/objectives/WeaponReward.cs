using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Views.Ui;
using Vorlyn.Tavrin.Weapons;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>
/// A weapon shown inside a cage. Breaking the cage hands it to the hero, unlocks it for good and shows the reward
/// window; the reward is given when that window closes.
/// </summary>
public sealed class WeaponReward : CageReward
{
    Weapon? weapon;
    string weaponId = "";

    [Inject]
    public IWeaponProvider WeaponProvider { get; set; } = null!;

    [Inject]
    public IUnlockableWeaponProvider UnlockableWeaponProvider { get; set; } = null!;

    [Inject]
    public IPlayerLevel LevelViewProvider { get; set; } = null!;

    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    public string WeaponId => weaponId;

    public Weapon? Weapon => weapon;

    public override void Initialize(string id)
    {
        weaponId = id;
        weapon = WeaponProvider.GetWeapon(id);
        weapon.Transform.SetParent(Transform, keepWorldPlace: false);
    }

    public override Task GiveReward()
    {
        if (weapon is not null)
            LevelViewProvider.Player.ChangeWeapon(weapon);
        UnlockableWeaponProvider.UnlockWeapon(weaponId);
        var window = UiBuilder.CreateWindowWithOptions<RewardWindow>(new RewardOptions { weaponId = weaponId }, UiRootType.Local, false);
        var closed = new TaskCompletionSource<bool>();
        window.Closed += () => closed.TrySetResult(true);
        return closed.Task;
    }
}

using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Debug;

/// <summary>A debug page's weapon switcher: the chosen weapon, new, in the hero's hands.</summary>
public sealed class WeaponDebug : Component
{
    internal Dropdown dropdownList = null!;

    [Inject]
    public IPlayerLevel LevelViewProvider { get; set; } = null!;

    [Inject]
    public IWeaponProvider WeaponProvider { get; set; } = null!;

    protected override void OnStart()
    {
        dropdownList.SetOptions(WeaponProvider.GetNames());
        dropdownList.Value = 0;
    }

    /// <summary>Bound to the list or a button; with no hero spawned it fails.</summary>
    public void ChangeWeapon()
    {
        var name = dropdownList.Options[dropdownList.Value];
        var player = LevelViewProvider.Player ?? throw new InvalidOperationException("No hero to give a weapon to");
        player.ChangeWeapon(WeaponProvider.GetWeapon(name));
    }
}

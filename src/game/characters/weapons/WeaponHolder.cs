using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>The hand that holds a character's one weapon.</summary>
public sealed class WeaponHolder : Component
{
    public Weapon? Weapon { get; private set; }

    protected override void OnCreated() => Weapon ??= Object.GetInChildren<Weapon>();

    /// <summary>Destroys the weapon held and takes the new one with its template's local placement.</summary>
    public void ChangeWeapon(Weapon weapon)
    {
        if (Weapon is { } old && old != weapon)
            old.Object.Destroy();
        weapon.Transform.SetParent(Transform, keepWorldPlace: false);
        Weapon = weapon;
    }

    public void Stop() => Weapon?.Disable();
}

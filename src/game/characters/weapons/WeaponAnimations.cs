/*
 * Holds a weapon's clips with their callbacks: WeaponAnimator plays them, Weapon hangs its lock on
 * the aim clip, and MeleeWeapon hangs its hit checks on the attack clip.
 */
using Merrowin.Platform.Scenes;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>The four poses of a weapon.</summary>
public sealed class WeaponAnimations : Component
{
    [Header("Poses")]
    internal WeaponAnimation idle = new();
    internal WeaponAnimation walk = new();
    internal WeaponAnimation aim = new();
    internal WeaponAnimation attack = new();

    public WeaponAnimation Idle => idle;

    public WeaponAnimation Walk => walk;

    public WeaponAnimation Aim => aim;

    public WeaponAnimation Attack => attack;
}

using Merrowin.Platform.Canvas;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Settings;

/// <summary>One weapon's presentation: its id, its display name and its icon.</summary>
public sealed class WeaponReward
{
    [WeaponId]
    public string weaponId = "";
    public string name = "";
    public Sprite? icon;
}

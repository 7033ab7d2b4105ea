using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Settings;

public interface IWeaponProvider
{
    /// <summary>A new weapon from the template of that id; fails when no template has it.</summary>
    Weapon GetWeapon(string name);

    IEnumerable<string> GetNames();

    bool HasWeapon(string name);
}

/*
 * Resolves weapon ids against a list of templates by exact, case-sensitive name, and has the
 * injected factory build the weapon.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The weapon templates; a weapon's id is its template's name.</summary>
public sealed class WeaponSettings : SettingsAsset, IWeaponProvider
{
    internal List<Template<Weapon>> weapons = [];

    [Inject]
    public WeaponFactory WeaponFactory { get; set; } = null!;

    /// <summary>
    /// Of two templates with one name the earlier is used. An unknown name throws before the
    /// factory is called, so ask HasWeapon first when the id may be absent.
    /// </summary>
    public Weapon GetWeapon(string name) =>
        WeaponFactory.Create(weapons.FirstOrDefault(w => w.Name == name) ?? throw new InvalidOperationException($"No weapon template is called '{name}'"));

    public bool HasWeapon(string name) => weapons.Exists(w => w.Name == name);

    public IEnumerable<string> GetNames() => weapons.Select(w => w.Name);
}

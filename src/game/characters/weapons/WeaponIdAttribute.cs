namespace Vorlyn.Tavrin.Weapons;

/// <summary>Marks a text field that holds a weapon id: the object name of a weapon template.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WeaponIdAttribute : Attribute
{
}

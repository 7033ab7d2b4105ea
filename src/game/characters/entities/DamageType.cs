namespace Vorlyn.Tavrin.Enteties;

/// <summary>What a hit is made of. A hit carries one value; an immune mask holds any combination.</summary>
[Flags]
public enum DamageType
{
    Normal = 1,
    Collision = 2,
    Explosion = 4,
    Lightning = 8,
    Magic = 16,
    Water = 32,
    Pierce = 64,
}

namespace Vorlyn.Tavrin.Enteties;

/// <summary>Something a magic arrow can turn: it reports whether it has been left with nobody to fight.</summary>
public interface IEnchantable
{
    bool IsConfused { get; }

    void Enchant();
}

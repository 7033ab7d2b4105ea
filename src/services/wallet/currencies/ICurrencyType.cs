namespace Merrowin.Currencies;

/// <summary>A currency; each has one shared instance, so currencies compare by reference.</summary>
public interface ICurrencyType
{
    string Name { get; }
}

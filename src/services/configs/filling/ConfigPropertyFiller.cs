using System.Reflection;

namespace Merrowin.Configs;

/// <summary>Fills one property of a configuration object from the text its key is applied with.</summary>
public abstract class ConfigPropertyFiller
{
    public IConfigParser? Parser;
    public BackedUpConfigApplier ConfigApplier = null!;

    public virtual void Fill(object obj, PropertyInfo property, string propertykey, bool useMultiConfig) =>
        Fill(obj, property, propertykey, useMultiConfig, ConfigApplier.ApplyConfigOf);

    /// <summary>Fills the property from the secondary provider alone, in place of a value that could not be used.</summary>
    public virtual void FillFromSecondary(object obj, PropertyInfo property, string propertykey, bool useMultiConfig) =>
        Fill(obj, property, propertykey, useMultiConfig, ConfigApplier.ApplySecondaryConfigOf);

    void Fill(object obj, PropertyInfo property, string propertykey, bool useMultiConfig, Action<string, Action<string>, bool> apply)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(property, "propertyInfo");
        ThrowIfTypeOfPropertyIsNotCorrect(property);
        var parse = GetParserMethodForTypeOf(property);
        try
        {
            apply(propertykey, text => property.SetValue(obj, parse(text)), useMultiConfig);
        }
        catch (KeyNotFoundException e)
        {
            throw new InvalidOperationException("No such key in ConfigFetcher: " + propertykey + ". The property will be unassigned.", e);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Failed to fill property with key \"" + propertykey + "\". The property will be unassigned.", e);
        }
    }

    public abstract void ThrowIfTypeOfPropertyIsNotCorrect(PropertyInfo property);

    /// <summary>The parse operation for the property's type: text in, value out.</summary>
    public abstract Func<string, object?> GetParserMethodForTypeOf(PropertyInfo property);
}

/*
 * Gives one property the value of one key: a subclass says which property types it accepts and how
 * text becomes a value, and BackedUpConfigApplier chooses the text and calls back the setter made
 * here. Parsing happens inside that callback, so primary text that does not parse counts as a
 * failed primary value and the secondary is tried.
 */
using System.Reflection;

namespace Merrowin.Configs;

/// <summary>Fills one property of a configuration object from the text its key is applied with.</summary>
public abstract class ConfigPropertyFiller
{
    public IConfigParser? Parser;
    public BackedUpConfigApplier ConfigApplier = null!;

    public virtual void Fill(object obj, PropertyInfo property, string propertykey, bool useMultiConfig)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(property, "propertyInfo");
        ThrowIfTypeOfPropertyIsNotCorrect(property);
        var parse = GetParserMethodForTypeOf(property);
        try
        {
            ConfigApplier.ApplyConfigOf(propertykey, text => property.SetValue(obj, parse(text)), useMultiConfig);
        }
        catch (KeyNotFoundException e)
        {
            // ApplyConfigOf logs a failed primary value and moves on, so a missing key arrives
            // here from the secondary.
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

/*
 * Chooses a property's filler by its attribute and hands over the parser and applier, which must
 * be set before CreateFillerFor runs.
 */
using System.Reflection;

namespace Merrowin.Configs;

public class ConfigPropertyFillerFactory
{
    public BackedUpConfigApplier ConfigApplier = null!;
    public IConfigParser Parser = null!;

    /// <summary>
    /// Only the JSON attribute yields a filler; a plain ConfigPropertyAttribute throws, just like
    /// none.
    /// </summary>
    public virtual ConfigPropertyFiller CreateFillerFor(PropertyInfo property) =>
        property.GetCustomAttribute<ConfigPropertyAttribute>() switch
        {
            null => throw new InvalidOperationException(string.Format("{0} property doesn't have attribute ConfigProperty", property)),
            ConfigJsonPropertyAttribute => new JsonConfigPropertyFiller { Parser = Parser, ConfigApplier = ConfigApplier },
            _ => throw new InvalidOperationException("Property info is of unknown type"),
        };
}

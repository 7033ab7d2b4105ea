/*
 * Collects the objects to configure in the order added and hands out copies of the list.
 */
namespace Merrowin.Configs;

public sealed class ConfigurableProvider : IConfigurableProvider
{
    readonly List<object> configurables = [];

    public IEnumerable<object> Configurables => [.. configurables];

    public void AddObjectToConfigure(object configurable)
    {
        // Exact types are compared: the first object of a type stays, later ones are ignored.
        if (!configurables.Any(listed => listed.GetType() == configurable.GetType()))
            configurables.Add(configurable);
    }
}

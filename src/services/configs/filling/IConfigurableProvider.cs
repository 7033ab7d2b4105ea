namespace Merrowin.Configs;

/// <summary>The configuration objects to fill, in the order they were added.</summary>
public interface IConfigurableProvider
{
    IEnumerable<object> Configurables { get; }

    /// <summary>Adds the object unless one of the same class is already listed.</summary>
    void AddObjectToConfigure(object configurable);
}

namespace Merrowin.Configs;

/// <summary>A source of configuration values; the module makes one of each with its parameterless constructor.</summary>
public interface IConfigServiceProvider
{
    string Name { get; }

    /// <summary>The highest is the main source, the lowest the backup.</summary>
    int Priority { get; }

    IConfigServiceWrapper CreateWrapper();
}

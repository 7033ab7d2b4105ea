using System.Reflection;

namespace Merrowin.Configs;

/// <summary>
/// The program's configuration sources and configuration classes, in discovery order: the boot registers them,
/// since the module does not search the code packages at run time.
/// </summary>
public static class ConfigCatalog
{
    static readonly List<Type> Providers = [];
    static readonly List<Type> Configurables = [];

    /// <summary>Adds classes implementing <see cref="IConfigServiceProvider"/> or carrying <see cref="AutoConfigurableAttribute"/>.</summary>
    public static void Register(params Type[] types)
    {
        foreach (var type in types)
        {
            var list = typeof(IConfigServiceProvider).IsAssignableFrom(type) ? Providers
                : type.IsDefined(typeof(AutoConfigurableAttribute), false) ? Configurables
                : throw new ArgumentException($"{type} is neither a configuration source nor a configuration class", nameof(types));
            if (!list.Contains(type))
                list.Add(type);
        }
    }

    public static void Clear()
    {
        Providers.Clear();
        Configurables.Clear();
    }

    /// <summary>One new instance of every registered source, the interface itself excluded.</summary>
    public static List<IConfigServiceProvider> CreateProviders() =>
        [.. Providers.Where(t => t.IsClass && !t.IsAbstract).Select(t => (IConfigServiceProvider)Activator.CreateInstance(t)!)];

    /// <summary>The registered configuration classes of the program's own packages.</summary>
    public static IEnumerable<Type> ConfigurableTypes() => Configurables.Where(type =>
        type.Assembly.GetName().FullName is { } name
        && (name.Contains("Merrowin", StringComparison.Ordinal) || name.Contains("Vorlyn", StringComparison.Ordinal) || name.Contains("Game.", StringComparison.Ordinal))
        && type.GetCustomAttribute<AutoConfigurableAttribute>() is not null);
}

using System.Reflection;

namespace Merrowin.Core;

/// <summary>
/// The application's module classes in discovery order. Discovery keeps the marked installers of the
/// application's own code packages; this list fixes their order, which decides the install order among equals.
/// </summary>
public static class ModuleCatalog
{
    static readonly List<Type> Registered = [];

    /// <summary>Adds module classes in the order they are to be discovered.</summary>
    public static void Register(params Type[] modules)
    {
        foreach (var module in modules)
        {
            if (!Registered.Contains(module))
                Registered.Add(module);
        }
    }

    public static void Clear() => Registered.Clear();

    /// <summary>The registered classes of the application's packages ("Merrowin", "Vorlyn" or "Game." in the name) that are marked installers.</summary>
    public static IEnumerable<Type> Discover() => Registered.Where(type =>
        type.Assembly.FullName is { } name
        && (name.Contains("Merrowin", StringComparison.Ordinal) || name.Contains("Vorlyn", StringComparison.Ordinal) || name.Contains("Game.", StringComparison.Ordinal))
        && type.IsVisible
        && type.GetCustomAttribute<AutoInstalledModuleAttribute>() is not null
        && typeof(IModuleInstaller).IsAssignableFrom(type));
}

using System.Reflection;

namespace Merrowin.Saves.Data;

/// <summary>
/// The record classes of the application's code, found once by <see cref="SaveComponentAttribute"/>, with their
/// names in the save document. A name claimed twice goes to the class found later.
/// </summary>
static class SaveRecordNames
{
    static readonly Lazy<(Dictionary<string, Type> ByName, Dictionary<Type, string> ByType)> Maps = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyDictionary<string, Type> ByName => Maps.Value.ByName;

    public static IReadOnlyDictionary<Type, string> ByType => Maps.Value.ByType;

    /// <summary>Every class that carries the attribute, in discovery order.</summary>
    public static IEnumerable<(Type Type, string Name)> Discover() =>
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        where IsApplicationCode(assembly)
        from type in LoadableTypes(assembly)
        let attribute = type.IsClass ? type.GetCustomAttribute<SaveComponentAttribute>(inherit: false) : null
        where attribute is not null
        select (type, attribute.Name);

    static (Dictionary<string, Type>, Dictionary<Type, string>) Build()
    {
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var (type, name) in Discover())
            byName[name] = type;
        return (byName, byName.ToDictionary(pair => pair.Value, pair => pair.Key));
    }

    static bool IsApplicationCode(Assembly assembly) =>
        !assembly.IsDynamic
        && assembly.GetName().Name is { } name
        && !name.StartsWith("System", StringComparison.Ordinal)
        && !name.StartsWith("Microsoft", StringComparison.Ordinal)
        && !name.StartsWith("Newtonsoft", StringComparison.Ordinal)
        && !name.StartsWith("xunit", StringComparison.Ordinal)
        && name != "mscorlib" && name != "netstandard";

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}

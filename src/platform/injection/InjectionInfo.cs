using System.Collections.Concurrent;
using System.Reflection;

namespace Merrowin.Platform.Injection;

/// <summary>How to build and fill one type; computed once per type because reflection is slow.</summary>
sealed class InjectionInfo
{
    const BindingFlags DeclaredInstance =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Shared by every container; concurrent only because test runners build containers on several threads.
    static readonly ConcurrentDictionary<Type, InjectionInfo> Cache = new();

    readonly ConstructorInfo? constructor;
    readonly string? constructionError;

    InjectionInfo(Type type)
    {
        Type = type;
        (constructor, constructionError) = ChooseConstructor(type);
        ConstructorParameters = constructor is null ? [] : [.. constructor.GetParameters().Select(Dependency.FromParameter)];
        Members = CollectMembers(type);
    }

    public Type Type { get; }

    public Dependency[] ConstructorParameters { get; }

    /// <summary>Base class members first; within a class fields, then properties, then methods.</summary>
    public InjectedMember[] Members { get; }

    public static InjectionInfo For(Type type) => Cache.GetOrAdd(type, static t => new InjectionInfo(t));

    public void ThrowIfNotConstructible()
    {
        if (constructionError is not null)
            throw new InjectionException(constructionError);
    }

    public object Construct(object?[] arguments) => constructor is null
        ? Activator.CreateInstance(Type)!
        : constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);

    static (ConstructorInfo?, string?) ChooseConstructor(Type type)
    {
        var name = TypeNames.Quoted(type);
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            return (null, $"Cannot instantiate {name}: it is abstract, an interface or an open generic.");

        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = constructors.Where(c => c.IsDefined(typeof(InjectAttribute))).ToArray();
        if (marked.Length > 1)
            return (null, $"Cannot instantiate {name}: several constructors are marked [Inject].");

        if (marked.Length == 1)
            return (marked[0], null);

        var candidates = constructors.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).ToArray();
        if (candidates.Length == 0)
            return type.IsValueType ? (null, null) : (null, $"Cannot instantiate {name}: it has no public constructor.");

        if (candidates.Length > 1 && candidates[0].GetParameters().Length == candidates[1].GetParameters().Length)
            return (null, $"Cannot instantiate {name}: several public constructors take as many parameters; mark one [Inject].");

        return (candidates[0], null);
    }

    static InjectedMember[] CollectMembers(Type type)
    {
        var hierarchy = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
            hierarchy.Push(level);

        var members = new List<InjectedMember>();
        foreach (var level in hierarchy)
        {
            members.AddRange(Marked(level.GetFields(DeclaredInstance)).Select(InjectedMember.Field));
            members.AddRange(Marked(level.GetProperties(DeclaredInstance)).Select(InjectedMember.Property));
            members.AddRange(Marked(level.GetMethods(DeclaredInstance)).Select(InjectedMember.Method));
        }

        return [.. members];
    }

    static IEnumerable<T> Marked<T>(T[] members)
        where T : MemberInfo =>
        members.Where(m => m.IsDefined(typeof(InjectAttribute), inherit: false)).OrderBy(m => m.MetadataToken);
}

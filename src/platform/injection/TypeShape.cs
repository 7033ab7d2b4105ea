/*
 * Sorts a type into lazy, collection or plain and caches the answer together with a delegate that
 * builds the value. Create chooses the shape, and Helper closes one of the private generic methods
 * over the element type, so reflection is needed only when a shape is created. Check IsLazy or
 * IsCollection before calling the matching Make method, since its delegate is null for other
 * shapes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Merrowin.Platform.Injection;

/// <summary>
/// Recognises the types the container answers without a binding of their own:
/// <see cref="Lazy{T}"/> and the collections of all bindings of an element type.
/// </summary>
sealed class TypeShape
{
    // Concurrent for the same reason as the injection metadata cache.
    static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();
    static readonly TypeShape Plain = new(null, null, null);

    readonly Func<Container, object?, object>? makeLazy;
    readonly Func<List<object>, object>? makeCollection;

    TypeShape(Type? element, Func<Container, object?, object>? makeLazy, Func<List<object>, object>? makeCollection)
    {
        Element = element;
        this.makeLazy = makeLazy;
        this.makeCollection = makeCollection;
    }

    /// <summary>
    /// The T of a Lazy, list or array, which is what has to be resolved; null for a plain type.
    /// </summary>
    public Type? Element { get; }

    public bool IsLazy => makeLazy is not null;

    public bool IsCollection => makeCollection is not null;

    public static TypeShape Of(Type type) => Cache.GetOrAdd(type, Create);

    public object MakeLazy(Container container, object? id) => makeLazy!(container, id);

    public object MakeCollection(List<object> items) => makeCollection!(items);

    static TypeShape Create(Type type)
    {
        // Multi-dimensional arrays such as int[,] fall through to Plain, because a flat list
        // cannot fill them.
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var element = type.GetElementType()!;
            return new TypeShape(element, null, Helper<Func<List<object>, object>>(nameof(MakeArray), element));
        }

        if (!type.IsGenericType)
            return Plain;

        var definition = type.GetGenericTypeDefinition();
        var argument = type.GetGenericArguments()[0];
        if (definition == typeof(Lazy<>))
            return new TypeShape(argument, Helper<Func<Container, object?, object>>(nameof(MakeLazy), argument), null);

        // Matches these exact definitions only, so IList<T> or HashSet<T> counts as plain and
        // needs its own binding.
        if (definition == typeof(List<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IEnumerable<>))
            return new TypeShape(argument, null, Helper<Func<List<object>, object>>(nameof(MakeList), argument));

        return Plain;
    }

    /// <summary>
    /// The flags matter: MakeLazy is also the name of a public instance method, and NonPublic with
    /// Static selects the generic one.
    /// </summary>
    static TDelegate Helper<TDelegate>(string name, Type argument)
        where TDelegate : Delegate =>
        typeof(TypeShape).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(argument)
            .CreateDelegate<TDelegate>();

    /// <summary>
    /// Resolves on the first read of Value, not here. With mode None nothing is locked, so one
    /// instance must not be read from several threads at once.
    /// </summary>
    static object MakeLazy<T>(Container container, object? id) =>
        new Lazy<T>(() => container.Resolve<T>(id), LazyThreadSafetyMode.None);

    static object MakeList<T>(List<object> items) => items.Cast<T>().ToList();

    static object MakeArray<T>(List<object> items) => items.Cast<T>().ToArray();
}

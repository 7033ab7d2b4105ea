/*
 * Creates a routine's enumerator from a method name by reflection, looking the method up once per
 * component type and name and caching it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Merrowin.Platform.Scenes;

/// <summary>Finds a component's routine method by name, so routines can be started and stopped by name.</summary>
static class RoutineMethods
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo> Cache = new();

    public static IEnumerator Invoke(Component component, string name)
    {
        // Only parameterless instance methods returning an IEnumerator qualify. A failed lookup
        // throws before anything is cached, so the next call searches again.
        var method = Cache.GetOrAdd((component.GetType(), name), key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } m
                && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)
                ? m
                : throw new MissingMethodException($"{key.Item1.Name} has no routine method '{key.Item2}'"));
        return (IEnumerator)method.Invoke(component, null)!;
    }
}

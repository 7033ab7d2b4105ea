/*
 * Keeps the types under construction as a stack: Enter pushes one and throws if it is already
 * there, and Exit pops it once it is built. The remaining methods only create exceptions for the
 * caller to throw, reading the stack to show what was being built.
 */
namespace Merrowin.Platform.Injection;

/// <summary>
/// The types being built right now, shared by a container and its descendants so that chains and
/// cycles are seen across container boundaries.
/// </summary>
sealed class ResolutionState
{
    readonly List<Type> building = [];

    public void Enter(Type type)
    {
        if (building.Contains(type))
            throw Cycle(type);

        building.Add(type);
    }

    /// <summary>
    /// Drops the newest entry without checking its type, so calls must nest exactly with Enter; on
    /// an empty list RemoveAt throws.
    /// </summary>
    public void Exit() => building.RemoveAt(building.Count - 1);

    public InjectionException Cycle(Type type)
    {
        // With A, B, C in progress and B wanted again, this gives "B -> C -> B". A type not in the
        // list yields -1, raised to 0, so the whole chain is shown.
        var start = Math.Max(0, building.IndexOf(type));
        var names = building.Skip(start).Append(type).Select(TypeNames.Of);
        return new InjectionException($"Circular dependency: {string.Join(" -> ", names)}");
    }

    public InjectionException Missing(Type type, object? id)
    {
        var message = $"Unable to resolve {TypeNames.Quoted(type, id)}";
        // Reversed so the innermost type, the one that needed the missing binding, comes first.
        if (building.Count > 0)
            message += " while building " + string.Join(" <- ", Enumerable.Reverse(building).Select(t => $"'{TypeNames.Of(t)}'"));

        return new InjectionException(message);
    }

    public InjectionException Ambiguous(Type type, object? id, int count)
    {
        var message = $"Ambiguous: {count} bindings of {TypeNames.Quoted(type, id)}; give them ids or use ResolveAll";
        if (this.building.Count > 0)
            message += $" (while building '{TypeNames.Of(this.building[^1])}')";

        return new InjectionException(message);
    }
}

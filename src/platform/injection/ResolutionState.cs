namespace Merrowin.Platform.Injection;

/// <summary>
/// The types being built right now, shared by a container and its descendants so that chains and
/// cycles are seen across container boundaries.
/// </summary>
internal sealed class ResolutionState
{
    private readonly List<Type> _building = [];

    public void Enter(Type type)
    {
        if (_building.Contains(type))
        {
            throw Cycle(type);
        }

        _building.Add(type);
    }

    public void Exit() => _building.RemoveAt(_building.Count - 1);

    public InjectionException Cycle(Type type)
    {
        var start = Math.Max(0, _building.IndexOf(type));
        var names = _building.Skip(start).Append(type).Select(TypeNames.Of);
        return new InjectionException($"Circular dependency: {string.Join(" -> ", names)}");
    }

    public InjectionException Missing(Type type, object? id)
    {
        var message = $"Unable to resolve {TypeNames.Quoted(type, id)}";
        if (_building.Count > 0)
        {
            message += " while building " + string.Join(" <- ", Enumerable.Reverse(_building).Select(t => $"'{TypeNames.Of(t)}'"));
        }

        return new InjectionException(message);
    }

    public InjectionException Ambiguous(Type type, object? id, int count)
    {
        var message = $"Ambiguous: {count} bindings of {TypeNames.Quoted(type, id)}; give them ids or use ResolveAll";
        if (_building.Count > 0)
        {
            message += $" (while building '{TypeNames.Of(_building[^1])}')";
        }

        return new InjectionException(message);
    }
}

namespace Merrowin.Platform.Injection;

/// <summary>
/// The services of one container that take part in initialisation, ticking or disposal, kept in binding order.
/// </summary>
sealed class ServiceLifecycle
{
    readonly List<(long Order, object Service)> services = [];
    readonly HashSet<object> known = new(ReferenceEqualityComparer.Instance);

    // Rebuilt after a change, so a tick in progress keeps walking its own copy and allocates nothing otherwise.
    ITickable[]? tickables;
    ILateTickable[]? lateTickables;

    public static bool Takes(object service) =>
        service is IInitializable or ITickable or ILateTickable or IDisposable;

    public bool Contains(object service) => known.Contains(service);

    public bool Add(long order, object service)
    {
        if (!known.Add(service))
            return false;

        var index = services.Count;
        while (index > 0 && services[index - 1].Order > order)
            index--;

        services.Insert(index, (order, service));
        tickables = null;
        lateTickables = null;
        return true;
    }

    public IInitializable[] Initializables() => [.. services.Select(s => s.Service).OfType<IInitializable>()];

    public void Tick()
    {
        foreach (var tickable in tickables ??= [.. services.Select(s => s.Service).OfType<ITickable>()])
            tickable.Tick();
    }

    public void LateTick()
    {
        foreach (var tickable in lateTickables ??= [.. services.Select(s => s.Service).OfType<ILateTickable>()])
            tickable.LateTick();
    }

    public void DisposeAll()
    {
        foreach (var disposable in services.Select(s => s.Service).OfType<IDisposable>().ToArray())
            disposable.Dispose();
    }
}

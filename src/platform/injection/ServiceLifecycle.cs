namespace Merrowin.Platform.Injection;

/// <summary>
/// The services of one container that take part in initialisation, ticking or disposal, kept in binding order.
/// </summary>
internal sealed class ServiceLifecycle
{
    private readonly List<(long Order, object Service)> _services = [];
    private readonly HashSet<object> _known = new(ReferenceEqualityComparer.Instance);

    // Rebuilt after a change, so a tick in progress keeps walking its own copy and allocates nothing otherwise.
    private ITickable[]? _tickables;
    private ILateTickable[]? _lateTickables;

    public static bool Takes(object service) =>
        service is IInitializable or ITickable or ILateTickable or IDisposable;

    public bool Contains(object service) => _known.Contains(service);

    public bool Add(long order, object service)
    {
        if (!_known.Add(service))
        {
            return false;
        }

        var index = _services.Count;
        while (index > 0 && _services[index - 1].Order > order)
        {
            index--;
        }

        _services.Insert(index, (order, service));
        _tickables = null;
        _lateTickables = null;
        return true;
    }

    public IInitializable[] Initializables() => [.. _services.Select(s => s.Service).OfType<IInitializable>()];

    public void Tick()
    {
        foreach (var tickable in _tickables ??= [.. _services.Select(s => s.Service).OfType<ITickable>()])
        {
            tickable.Tick();
        }
    }

    public void LateTick()
    {
        foreach (var tickable in _lateTickables ??= [.. _services.Select(s => s.Service).OfType<ILateTickable>()])
        {
            tickable.LateTick();
        }
    }

    public void DisposeAll()
    {
        foreach (var disposable in _services.Select(s => s.Service).OfType<IDisposable>().ToArray())
        {
            disposable.Dispose();
        }
    }
}

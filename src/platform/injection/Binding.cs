namespace Merrowin.Platform.Injection;

/// <summary>The record of one binding statement, owned by the container it was made in.</summary>
public sealed class Binding
{
    readonly List<Type> contracts;

    internal Binding(Container container, IEnumerable<Type> contracts, Type? concreteType, long order)
    {
        Container = container;
        this.contracts = [.. contracts.Distinct()];
        ConcreteType = concreteType;
        Order = order;
    }

    public Container Container { get; }

    public IReadOnlyList<Type> Contracts => contracts;

    public object? Id { get; internal set; }

    public BindingLifetime Lifetime { get; internal set; }

    public bool IsNonLazy { get; internal set; }

    public bool IsRevoked { get; private set; }

    internal long Order { get; }

    /// <summary>The type constructed when there is no <see cref="Source"/>.</summary>
    internal Type? ConcreteType { get; set; }

    internal Func<InjectContext, object?>? Source { get; set; }

    /// <summary>The bound instance of FromInstance, known before anything is resolved.</summary>
    internal object? KnownInstance { get; set; }

    internal object[] Arguments { get; set; } = [];

    internal List<Action<InjectContext, object>> Instantiated { get; } = [];

    internal bool LifetimeIsExplicit { get; set; }

    internal bool HasInstance { get; private set; }

    internal object? Instance { get; private set; }

    internal bool IsProviding { get; set; }

    internal bool WasCreatedEagerly { get; set; }

    /// <summary>Removes the binding from its container so it binds nothing any more.</summary>
    public void Revoke() => Container.Revoke(this);

    internal void MarkRevoked() => IsRevoked = true;

    internal bool RemoveContract(Type contract) => contracts.Remove(contract);

    internal void Keep(object instance)
    {
        Instance = instance;
        HasInstance = true;
    }

    internal void Forget()
    {
        Instance = null;
        HasInstance = false;
    }

    /// <summary>Whether the service must exist once the container runs, so its lifecycle is reached.</summary>
    internal bool IsEager
    {
        get
        {
            if (IsNonLazy)
                return true;

            if (Lifetime == BindingLifetime.Transient)
                return false;

            var known = KnownInstance?.GetType() ?? (Source is null ? ConcreteType : null);
            return contracts.Any(IsLifecycleType) || (known is not null && IsLifecycleType(known));
        }
    }

    /// <summary>Whether the statement says enough to build the service; a statement made after start is built once it does.</summary>
    internal bool IsComplete =>
        Source is not null || (ConcreteType is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false });

    static bool IsLifecycleType(Type type) =>
        typeof(IInitializable).IsAssignableFrom(type) || typeof(ITickable).IsAssignableFrom(type)
        || typeof(ILateTickable).IsAssignableFrom(type) || typeof(IDisposable).IsAssignableFrom(type);
}

namespace Merrowin.Platform.Injection;

/// <summary>
/// Holds bindings, builds and injects objects, and drives the lifecycle of the services it owns.
/// Used from the main thread only.
/// </summary>
public sealed partial class Container : IDisposable
{
    readonly Dictionary<(Type Contract, object? Id), List<Binding>> lookup = [];
    readonly List<Binding> bindings = [];
    readonly Dictionary<Type, object> singletons = [];
    readonly List<object> injectQueue = [];
    readonly ServiceLifecycle lifecycle = new();
    readonly ResolutionState state;
    long nextOrder;
    bool starting;
    bool disposing;
    bool disposed;

    public Container(Container? parent = null)
    {
        Parent = parent;
        state = parent?.state ?? new ResolutionState();
    }

    public Container? Parent { get; }

    /// <summary>The parent, then its parent, and so on.</summary>
    public IEnumerable<Container> Ancestors
    {
        get
        {
            for (var ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
                yield return ancestor;
        }
    }

    public bool IsStarted { get; private set; }

    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        ThrowIfDisposed();
        installer.Attach(this);
        Inject(installer);
        installer.InstallBindings();
    }

    public BindingBuilder<T> Bind<T>() => new(AddBinding([typeof(T)], typeof(T)));

    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        ArgumentNullException.ThrowIfNull(contracts);
        if (contracts.Length == 0 || contracts.Any(c => c is null))
            throw new ArgumentException("Bind needs at least one contract and no null ones.", nameof(contracts));

        return new(AddBinding(contracts, contracts[0]));
    }

    /// <summary>Binds every interface of <typeparamref name="T"/>, lifecycle ones included, to <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => new(AddBinding(typeof(T).GetInterfaces(), typeof(T)));

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() =>
        new(AddBinding([typeof(T), .. typeof(T).GetInterfaces()], typeof(T)));

    public Binding BindInstance<T>(T instance) => Bind<T>().FromInstance(instance).Binding;

    public FactoryBindingBuilder<TValue, TFactory> BindFactory<TValue, TFactory>()
        where TFactory : PlaceholderFactory<TValue> => new(this);

    public FactoryBindingBuilder<TParam, TValue, TFactory> BindFactory<TParam, TValue, TFactory>()
        where TFactory : PlaceholderFactory<TParam, TValue> => new(this);

    public MemoryPoolBindingBuilder<TValue, TPool> BindMemoryPool<TValue, TPool>()
        where TPool : MemoryPool<TValue> => new(this);

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type contract, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container.lookup.ContainsKey((contract, id)))
                return true;
        }

        return false;
    }

    /// <summary>Removes <typeparamref name="T"/> from this container's bindings of it; other contracts of those bindings stay.</summary>
    public bool Unbind<T>(object? id = null)
    {
        if (!lookup.Remove((typeof(T), id), out var bindings))
            return false;

        foreach (var binding in bindings)
        {
            binding.RemoveContract(typeof(T));
            if (binding.Contracts.Count == 0)
                Revoke(binding);
        }

        return true;
    }

    public void QueueForInject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        if (IsStarted)
            Inject(target);
        else if (!injectQueue.Contains(target, ReferenceEqualityComparer.Instance))
            injectQueue.Add(target);
    }

    /// <summary>
    /// Injects the queued objects, builds the eager bindings in binding order, then initialises
    /// the services in binding order.
    /// </summary>
    public void Start()
    {
        ThrowIfDisposed();
        if (IsStarted || starting)
            throw new InvalidOperationException("The container has already been started.");

        starting = true;
        for (var i = 0; i < injectQueue.Count; i++)
            Inject(injectQueue[i]);

        injectQueue.Clear();
        foreach (var binding in this.bindings.ToArray())
        {
            if (!binding.IsRevoked && binding.IsEager)
                CreateEagerly(binding);
        }

        // From here on a service that joins the lifecycle is initialised at once, in the middle of this pass or later.
        IsStarted = true;
        foreach (var initializable in lifecycle.Initializables())
            initializable.Initialize();
    }

    public void Tick()
    {
        ThrowIfDisposed();
        lifecycle.Tick();
    }

    public void LateTick()
    {
        ThrowIfDisposed();
        lifecycle.LateTick();
    }

    /// <summary>Disposes this container's disposable services in binding order; the parent's are left alone.</summary>
    public void Dispose()
    {
        if (disposing || disposed)
            return;

        disposing = true;
        try
        {
            lifecycle.DisposeAll();
        }
        finally
        {
            disposed = true;
        }
    }

    internal void Revoke(Binding binding)
    {
        if (binding.IsRevoked)
            return;

        foreach (var contract in binding.Contracts)
            Unindex(binding, contract);

        bindings.Remove(binding);
        binding.MarkRevoked();
    }

    internal void ChangeId(Binding binding, object id)
    {
        foreach (var contract in binding.Contracts)
            Unindex(binding, contract);

        binding.Id = id;
        foreach (var contract in binding.Contracts)
            Index(binding, contract);
    }

    internal void OnBindingChanged(Binding binding)
    {
        if (IsStarted && !binding.IsRevoked && !binding.WasCreatedEagerly && binding.IsComplete && binding.IsEager)
            CreateEagerly(binding);
    }

    Binding AddBinding(IEnumerable<Type> contracts, Type concreteType)
    {
        ThrowIfDisposed();
        var binding = new Binding(this, contracts, concreteType, nextOrder++);
        bindings.Add(binding);
        foreach (var contract in binding.Contracts)
            Index(binding, contract);

        OnBindingChanged(binding);
        return binding;
    }

    void Index(Binding binding, Type contract)
    {
        var key = (contract, binding.Id);
        if (!lookup.TryGetValue(key, out var bindings))
            lookup[key] = bindings = [];

        bindings.Add(binding);
    }

    void Unindex(Binding binding, Type contract)
    {
        var key = (contract, binding.Id);
        if (lookup.TryGetValue(key, out var bindings) && bindings.Remove(binding) && bindings.Count == 0)
            lookup.Remove(key);
    }

    void CreateEagerly(Binding binding)
    {
        binding.WasCreatedEagerly = true;
        var instance = Provide(binding, RootContext(binding.Contracts.FirstOrDefault() ?? typeof(object), binding.Id));

        // A transient eager service has no other owner, so its lifecycle is ours.
        if (binding.Lifetime == BindingLifetime.Transient)
            Track(binding, instance);
    }

    void Track(Binding binding, object instance)
    {
        if (!ServiceLifecycle.Takes(instance) || Ancestors.Any(a => a.lifecycle.Contains(instance)))
            return;

        if (lifecycle.Add(binding.Order, instance) && IsStarted && instance is IInitializable initializable)
            initializable.Initialize();
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}

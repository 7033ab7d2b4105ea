namespace Merrowin.Platform.Injection;

/// <summary>
/// Reuses items so that spawning in play does not allocate. Bound with <see cref="Container.BindMemoryPool{TValue, TPool}"/>,
/// which gives the pool its item factory and fills it when the container starts.
/// </summary>
public class MemoryPool<TValue> : IMemoryPool
{
    readonly Stack<TValue> inactive = new();

    // By reference, so items with value equality are still told apart.
    readonly HashSet<object> active = new(ReferenceEqualityComparer.Instance);
    IFactory<TValue>? factory;

    public int NumTotal => NumActive + NumInactive;

    public int NumActive => active.Count;

    public int NumInactive => inactive.Count;

    public TValue Spawn()
    {
        if (inactive.TryPop(out var item))
            Reinitialize(item);
        else
            item = CreateItem();

        active.Add(item!);
        OnSpawned(item);
        return item;
    }

    public void Despawn(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!active.Remove(item))
        {
            throw new InvalidOperationException(
                $"{GetType().Name}: the item was already despawned or was not spawned by this pool.");
        }

        OnDespawned(item);
        inactive.Push(item);
    }

    /// <summary>
    /// Forgets a spawned item that will never come back, such as one destroyed along with the object it was
    /// lent to; otherwise the pool would keep it, and all it still refers to, alive.
    /// </summary>
    public void Discard(TValue item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!active.Remove(item))
        {
            throw new InvalidOperationException(
                $"{GetType().Name}: the item was already despawned or was not spawned by this pool.");
        }
    }

    public void Clear() => inactive.Clear();

    internal void Configure(IFactory<TValue> factory, int initialSize)
    {
        this.factory = factory;
        while (inactive.Count < initialSize)
            inactive.Push(CreateItem());
    }

    /// <summary>Called once for each new item, before it is first stored or spawned.</summary>
    protected virtual void OnCreated(TValue item)
    {
    }

    protected virtual void OnSpawned(TValue item)
    {
    }

    protected virtual void OnDespawned(TValue item)
    {
    }

    /// <summary>Called when a used item is spawned again, to reset what its previous use left behind.</summary>
    protected virtual void Reinitialize(TValue item)
    {
    }

    TValue CreateItem()
    {
        var factory = this.factory
            ?? throw new InvalidOperationException($"{GetType().Name} was not made by a pool binding; bind it with Container.BindMemoryPool.");
        var item = factory.Create() ?? throw new InvalidOperationException($"{GetType().Name}: the item factory returned null.");
        OnCreated(item);
        return item;
    }
}

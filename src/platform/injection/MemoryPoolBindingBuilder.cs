namespace Merrowin.Platform.Injection;

/// <summary>
/// Binds <typeparamref name="TPool"/> once per statement. Before the container starts the pool is non-lazy, so it is
/// built and filled at start; bound later, it is built and filled on first resolve, once the statement is complete.
/// Items are instantiated through the container unless a factory or method is given.
/// </summary>
public sealed class MemoryPoolBindingBuilder<TValue, TPool>
    where TPool : MemoryPool<TValue>
{
    int initialSize;
    Func<InjectContext, IFactory<TValue>> itemFactory;

    internal MemoryPoolBindingBuilder(Container container)
    {
        itemFactory = context => new DelegateFactory<TValue>(() => context.Container.Instantiate<TValue>());
        var builder = container.Bind<TPool>().AsCached().FromMethod(context =>
        {
            var pool = context.Container.Instantiate<TPool>();
            pool.Configure(itemFactory(context), initialSize);
            return pool;
        });
        if (!container.IsStarted)
            builder.NonLazy();

        Binding = builder.Binding;
    }

    public Binding Binding { get; }

    public MemoryPoolBindingBuilder<TValue, TPool> WithInitialSize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        initialSize = size;
        return this;
    }

    /// <summary>Makes the items with a <typeparamref name="TItemFactory"/>, built once through the container.</summary>
    public MemoryPoolBindingBuilder<TValue, TPool> FromFactory<TItemFactory>()
        where TItemFactory : IFactory<TValue>
    {
        itemFactory = context => context.Container.Instantiate<TItemFactory>();
        return this;
    }

    public MemoryPoolBindingBuilder<TValue, TPool> FromMethod(Func<InjectContext, TValue> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        itemFactory = context => new DelegateFactory<TValue>(() => make(context));
        return this;
    }

    public MemoryPoolBindingBuilder<TValue, TPool> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Binding.Container.ChangeId(Binding, id);
        return this;
    }
}

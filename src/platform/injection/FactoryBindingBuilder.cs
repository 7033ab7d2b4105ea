namespace Merrowin.Platform.Injection;

/// <summary>
/// Binds <typeparamref name="TFactory"/> (one per statement, built through the container) and decides what its
/// <c>Create</c> does: by default it instantiates <typeparamref name="TValue"/> through the container.
/// </summary>
public sealed class FactoryBindingBuilder<TValue, TFactory>
    where TFactory : PlaceholderFactory<TValue>
{
    Func<InjectContext, TValue> create;

    internal FactoryBindingBuilder(Container container)
    {
        create = context => context.Container.Instantiate<TValue>();
        Binding = container.Bind<TFactory>().AsCached().FromMethod(context =>
        {
            var factory = context.Container.Instantiate<TFactory>();
            var itemContext = new InjectContext { Container = context.Container, MemberType = typeof(TValue), Id = context.Id };
            factory.Attach(() => create(itemContext));
            return factory;
        }).Binding;
    }

    public Binding Binding { get; }

    public FactoryBindingBuilder<TValue, TFactory> To<TImpl>()
        where TImpl : TValue
    {
        create = context => context.Container.Instantiate<TImpl>();
        return this;
    }

    public FactoryBindingBuilder<TValue, TFactory> FromMethod(Func<InjectContext, TValue> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        create = make;
        return this;
    }

    /// <summary>Delegates to a <typeparamref name="TCustomFactory"/> built once through the container.</summary>
    public FactoryBindingBuilder<TValue, TFactory> FromFactory<TCustomFactory>()
        where TCustomFactory : IFactory<TValue>
    {
        TCustomFactory? custom = default;
        create = context => (custom ??= context.Container.Instantiate<TCustomFactory>()).Create();
        return this;
    }

    public FactoryBindingBuilder<TValue, TFactory> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Binding.Container.ChangeId(Binding, id);
        return this;
    }
}

/// <summary>
/// Binds a one-parameter <typeparamref name="TFactory"/>. By default <c>Create(param)</c> instantiates
/// <typeparamref name="TValue"/> with the parameter as an extra argument.
/// </summary>
public sealed class FactoryBindingBuilder<TParam, TValue, TFactory>
    where TFactory : PlaceholderFactory<TParam, TValue>
{
    Func<InjectContext, TParam, TValue> create;

    internal FactoryBindingBuilder(Container container)
    {
        create = (context, param) => New<TValue>(context, param);
        Binding = container.Bind<TFactory>().AsCached().FromMethod(context =>
        {
            var factory = context.Container.Instantiate<TFactory>();
            var itemContext = new InjectContext { Container = context.Container, MemberType = typeof(TValue), Id = context.Id };
            factory.Attach(param => create(itemContext, param));
            return factory;
        }).Binding;
    }

    public Binding Binding { get; }

    public FactoryBindingBuilder<TParam, TValue, TFactory> To<TImpl>()
        where TImpl : TValue
    {
        create = (context, param) => New<TImpl>(context, param);
        return this;
    }

    public FactoryBindingBuilder<TParam, TValue, TFactory> FromMethod(Func<InjectContext, TParam, TValue> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        create = make;
        return this;
    }

    /// <summary>Delegates to a <typeparamref name="TCustomFactory"/> built once through the container.</summary>
    public FactoryBindingBuilder<TParam, TValue, TFactory> FromFactory<TCustomFactory>()
        where TCustomFactory : IFactory<TParam, TValue>
    {
        TCustomFactory? custom = default;
        create = (context, param) => (custom ??= context.Container.Instantiate<TCustomFactory>()).Create(param);
        return this;
    }

    public FactoryBindingBuilder<TParam, TValue, TFactory> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Binding.Container.ChangeId(Binding, id);
        return this;
    }

    static T New<T>(InjectContext context, TParam param) =>
        param is null ? context.Container.Instantiate<T>() : context.Container.Instantiate<T>(param);
}

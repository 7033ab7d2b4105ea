/*
 * Each step of the chain writes straight into one Binding and then goes through Changed, which
 * reports it to the owning container, so nothing waits for the chain to end. The steps that choose
 * a source keep Source, KnownInstance and ConcreteType consistent, because the container runs
 * Source when there is one and constructs ConcreteType only otherwise. When two of them are
 * chained, the later one wins.
 */
namespace Merrowin.Platform.Injection;

/// <summary>
/// Describes one binding statement. The binding takes effect as soon as the statement starts; each call refines it.
/// After the container has started, an eager binding is built as soon as it is complete, so state its lifetime last.
/// </summary>
public sealed class BindingBuilder<T>
{
    internal BindingBuilder(Binding binding) => Binding = binding;

    public Binding Binding { get; }

    public BindingBuilder<T> To<TImpl>()
        where TImpl : T => To(typeof(TImpl));

    public BindingBuilder<T> To(Type impl)
    {
        ArgumentNullException.ThrowIfNull(impl);
        RequireAssignable(impl);
        Binding.ConcreteType = impl;
        // A Source left by an earlier From call would take precedence over the new type, which
        // would then never be constructed.
        Binding.Source = null;
        Binding.KnownInstance = null;
        return Changed();
    }

    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // The instance's runtime type is checked against the binding's whole contract list, which
        // T alone need not cover.
        RequireAssignable(instance.GetType());
        Binding.KnownInstance = instance;
        Binding.Source = _ => instance;
        // A lifetime stated earlier in the chain survives; Single is only the default here.
        if (!Binding.LifetimeIsExplicit)
            Binding.Lifetime = BindingLifetime.Single;

        return Changed();
    }

    public BindingBuilder<T> FromMethod(Func<InjectContext, T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return FromSource(context => make(context));
    }

    /// <summary>
    /// Resolving starts at the binding's own container. If it leads back to this same binding
    /// before an instance is kept, the container throws its cycle error.
    /// </summary>
    public BindingBuilder<T> FromResolve<TOther>(object? id = null)
        where TOther : T => FromSource(context => context.Container.Resolve<TOther>(id));

    /// <summary>Makes each instance with a <typeparamref name="TFactory"/>, itself built once through the container.</summary>
    public BindingBuilder<T> FromFactory<TFactory>()
        where TFactory : IFactory<T>
    {
        // Captured by the source below, so the factory lives with this statement: a transient
        // binding makes many instances but reuses one factory.
        TFactory? factory = default;
        return FromSource(context =>
        {
            factory ??= context.Container.Instantiate<TFactory>();
            return factory.Create();
        });
    }

    public BindingBuilder<T> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        // The container looks bindings up by contract and id together, so the id is changed
        // through it rather than set on the binding alone.
        Binding.Container.ChangeId(Binding, id);
        return Changed();
    }

    public BindingBuilder<T> WithArguments(params object[] args)
    {
        Binding.Arguments = ExtraArguments.Validate(args);
        return Changed();
    }

    public BindingBuilder<T> AsSingle() => As(BindingLifetime.Single);

    public BindingBuilder<T> AsCached() => As(BindingLifetime.Cached);

    public BindingBuilder<T> AsTransient() => As(BindingLifetime.Transient);

    public BindingBuilder<T> NonLazy()
    {
        Binding.IsNonLazy = true;
        return Changed();
    }

    public BindingBuilder<T> OnInstantiated(Action<InjectContext, T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Actions accumulate and run in the order added, once for each instance this binding
        // builds, after its members are injected.
        Binding.Instantiated.Add((context, instance) => action(context, (T)instance));
        return Changed();
    }

    BindingBuilder<T> As(BindingLifetime lifetime)
    {
        Binding.Lifetime = lifetime;
        // Remembered so that a FromInstance later in the chain does not replace the stated
        // lifetime with Single.
        Binding.LifetimeIsExplicit = true;
        return Changed();
    }

    BindingBuilder<T> FromSource(Func<InjectContext, object?> source)
    {
        Binding.Source = source;
        Binding.KnownInstance = null;
        return Changed();
    }

    BindingBuilder<T> Changed()
    {
        Binding.Container.OnBindingChanged(Binding);
        return this;
    }

    void RequireAssignable(Type type)
    {
        // Needed because To(Type) has no compile-time constraint. Only the first contract that
        // does not fit is named in the error.
        var wrong = Binding.Contracts.FirstOrDefault(c => !c.IsAssignableFrom(type));
        if (wrong is not null)
            throw new ArgumentException($"'{TypeNames.Of(type)}' cannot be bound to '{TypeNames.Of(wrong)}'.");
    }
}

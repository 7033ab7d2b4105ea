/*
 * Resolves contracts to objects and builds those that do not exist yet. A request finds a binding
 * here or in an ancestor, and Provide returns the kept instance or makes one, through the
 * binding's source or through Construct. Construct and InjectMembers resolve each dependency by
 * the same path, so one request recurses through a whole object graph. Instances are shared
 * through the binding itself and, for Single, through the singletons table. Every state.Enter is
 * paired with an Exit in a finally block, so a failed build leaves the two balanced.
 */
namespace Merrowin.Platform.Injection;

public sealed partial class Container
{
    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, object? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        ThrowIfDisposed();
        return TryResolve(contract, id, null, null, out var value) ? value : throw state.Missing(contract, id);
    }

    /// <summary>Null when nothing is bound; still throws when the binding is ambiguous or cannot be built.</summary>
    public T? TryResolve<T>(object? id = null)
        where T : class
    {
        ThrowIfDisposed();
        return TryResolve(typeof(T), id, null, null, out var value) ? (T)value : null;
    }

    /// <summary>Every binding of <typeparamref name="T"/> with no id: this container's in binding order, then each ancestor's.</summary>
    public List<T> ResolveAll<T>()
    {
        ThrowIfDisposed();
        return [.. ResolveAll(typeof(T), null, null, null).Cast<T>()];
    }

    public T Instantiate<T>(params object[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(extraArgs);
        return (T)Instantiate(typeof(T), extraArgs);
    }

    /// <summary>
    /// Builds a new object on each call, even if the type is bound: the bindings serve only its
    /// dependencies. The result is neither kept nor tracked, so its lifetime is the caller's
    /// concern.
    /// </summary>
    public object Instantiate(Type type, IEnumerable<object> extraArgs)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(extraArgs);
        ThrowIfDisposed();
        return Construct(type, ExtraArguments.Of(ExtraArguments.Validate(extraArgs)), onConstructed: null);
    }

    public void Inject(object target, IEnumerable<object>? extraArgs = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        var arguments = ExtraArguments.Of(ExtraArguments.Validate(extraArgs));
        // The runtime type decides which members are filled, so a target held as a base type still
        // gets those of its derived class.
        var type = target.GetType();
        state.Enter(type);
        try
        {
            InjectMembers(target, InjectionInfo.For(type), arguments);
        }
        finally
        {
            state.Exit();
        }
    }

    InjectContext RootContext(Type contract, object? id) => new() { Container = this, MemberType = contract, Id = id };

    bool TryResolve(Type type, object? id, object? target, Type? targetType, out object value)
    {
        var binding = FindBinding(type, id);
        if (binding is not null)
        {
            // The binding's owner builds the service, not the container that was asked. A parent's
            // service therefore gets its dependencies from the parent and its ancestors, and never
            // sees a child's bindings.
            value = binding.Container.Provide(binding, new InjectContext
            {
                Container = binding.Container,
                MemberType = type,
                Id = id,
                ObjectInstance = target,
                ObjectType = targetType,
            });
            return true;
        }

        // Reached only when the type itself has no binding, so an explicit binding of a lazy or
        // collection type wins over the ones made here.
        var shape = TypeShape.Of(type);
        if (shape.IsLazy)
        {
            // Counts as found without looking up the inner type. It is given the container that
            // was asked, since no owner is known yet.
            value = shape.MakeLazy(this, id);
            return true;
        }

        if (shape.IsCollection)
        {
            // A collection with no bindings behind it still counts as found, so the dependency
            // gets an empty result instead of the missing error or its default.
            value = shape.MakeCollection(ResolveAll(shape.Element!, id, target, targetType));
            return true;
        }

        if (type == typeof(Container))
        {
            value = this;
            return true;
        }

        value = null!;
        return false;
    }

    /// <summary>The nearest container with a binding of the contract decides; a child's binding shadows its parent's.</summary>
    Binding? FindBinding(Type type, object? id)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            // The id is part of the key, null included: a request without an id does not find a
            // binding made with one. The search ends at the first container that has an entry, so
            // two bindings in a child throw even if its parent has exactly one. An empty list
            // would throw as well, so a key must not outlive its last binding.
            if (container.lookup.TryGetValue((type, id), out var bindings))
                return bindings.Count == 1 ? bindings[0] : throw state.Ambiguous(type, id, bindings.Count);
        }

        return null;
    }

    List<object> ResolveAll(Type type, object? id, object? target, Type? targetType)
    {
        var values = new List<object>();
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container.lookup.TryGetValue((type, id), out var bindings))
                continue;

            // Iterates over a copy, because building a service can run code that binds or revokes,
            // and changing a list during its enumeration throws.
            foreach (var binding in bindings.ToArray())
            {
                values.Add(container.Provide(binding, new InjectContext
                {
                    Container = container,
                    MemberType = type,
                    Id = id,
                    ObjectInstance = target,
                    ObjectType = targetType,
                }));
            }
        }

        return values;
    }

    object Provide(Binding binding, InjectContext context)
    {
        // Comes before the cycle check, so a kept object whose members are still being injected
        // can be handed to a service that refers back to it.
        if (binding.HasInstance)
            return binding.Instance!;

        // Only constructed singles share by type: two statements binding different contracts to
        // one class AsSingle get one object. With a Source, Single keeps one instance per
        // statement, as Cached does.
        var sharesByType = binding.Lifetime == BindingLifetime.Single && binding.Source is null;
        if (sharesByType && this.singletons.TryGetValue(binding.ConcreteType!, out var shared))
        {
            // Kept here too, so the next request stops at the first check. The object was built by
            // another statement, so this one's Instantiated actions do not run on it.
            binding.Keep(shared);
            return shared;
        }

        // The binding was reached again while building and has nothing kept to return: the loop
        // runs through a constructor or a source, or the binding is transient.
        if (binding.IsProviding)
            throw state.Cycle(binding.ConcreteType ?? context.MemberType);

        var keeps = binding.Lifetime != BindingLifetime.Transient;
        binding.IsProviding = true;
        object instance;
        try
        {
            if (binding.Source is null)
            {
                // Kept before its members are injected, so singletons may refer to each other through members.
                instance = Construct(binding.ConcreteType!, ExtraArguments.Of(binding.Arguments), keeps ? Keep : null);
            }
            else
            {
                instance = binding.Source(context)
                    ?? throw new InjectionException($"The binding of {TypeNames.Quoted(context.MemberType, binding.Id)} produced null.");
                // A source's result can be kept only once it returns, so a loop back to this
                // binding from inside the source ends in the cycle error.
                if (keeps)
                    Keep(instance);
            }

            foreach (var action in binding.Instantiated)
                action(context, instance);
        }
        catch
        {
            // The instance may already be kept though its injection or an action failed. Dropping
            // it from both places makes the next request build afresh instead of returning a
            // half-finished object.
            binding.Forget();
            if (sharesByType)
                this.singletons.Remove(binding.ConcreteType!);

            throw;
        }
        finally
        {
            binding.IsProviding = false;
        }

        // Only a complete build gets this far, so a failed one is not tracked. Transient instances
        // are not tracked at all.
        if (keeps)
            Track(binding, instance);

        return instance;

        void Keep(object built)
        {
            binding.Keep(built);
            if (sharesByType)
                this.singletons[binding.ConcreteType!] = built;
        }
    }

    object Construct(Type type, ExtraArguments arguments, Action<object>? onConstructed)
    {
        var info = InjectionInfo.For(type);
        info.ThrowIfNotConstructible();
        state.Enter(type);
        try
        {
            var parameters = info.ConstructorParameters;
            var values = new object?[parameters.Length];
            // No object exists yet, so the target is null and only the type being built is passed
            // on.
            for (var i = 0; i < parameters.Length; i++)
                values[i] = TryResolve(parameters[i], arguments, null, type, out var value) ? value : parameters[i].Fallback;

            var instance = info.Construct(values);
            onConstructed?.Invoke(instance);
            InjectMembers(instance, info, arguments);
            return instance;
        }
        finally
        {
            state.Exit();
        }
    }

    void InjectMembers(object target, InjectionInfo info, ExtraArguments arguments)
    {
        foreach (var member in info.Members)
        {
            var dependencies = member.Dependencies;
            // A method is called even when optional arguments are missing, with their fallbacks
            // filled in. Any other member is left untouched when nothing is found, so it keeps the
            // value its class gave it.
            if (member.IsMethod)
            {
                var values = new object?[dependencies.Length];
                for (var i = 0; i < dependencies.Length; i++)
                    values[i] = TryResolve(dependencies[i], arguments, target, info.Type, out var value) ? value : dependencies[i].Fallback;

                member.Apply(target, values);
            }
            else if (TryResolve(dependencies[0], arguments, target, info.Type, out var value))
                member.Apply(target, [value]);
        }
    }

    /// <summary>False only for a dependency that may go without; a required one that cannot be found throws.</summary>
    bool TryResolve(Dependency dependency, ExtraArguments arguments, object? target, Type targetType, out object? value)
    {
        // Extra arguments are matched by type alone and come before any binding, even for a
        // dependency that names an id.
        if (arguments.TryTake(dependency.Type, out var extra))
        {
            value = extra;
            return true;
        }

        if (TryResolve(dependency.Type, dependency.Id, target, targetType, out var resolved))
        {
            value = resolved;
            return true;
        }

        value = null;
        // The caller picks what a false result means, such as using the fallback.
        return dependency.Optional || dependency.HasDefault
            ? false
            : throw state.Missing(dependency.Type, dependency.Id);
    }
}

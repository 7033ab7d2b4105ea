/*
 * Pins down the container's binding rules: how long instances live, how ids and parent containers
 * steer a lookup, where instances come from, and how bindings are removed. Each test builds its
 * own container, makes binding statements and then resolves, mostly comparing references to tell a
 * shared instance from a new one. The small service types differ only in which interfaces they
 * implement, so the type that comes back shows which binding was used.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Platform.Tests.Injection;

public class BindingTests
{
    public interface IService;

    public interface IOther;

    public sealed class Service : IService, IOther;

    public sealed class OtherService : IService;

    public sealed class Consumer(IService service)
    {
        public IService Service { get; } = service;
    }

    [Fact]
    public void Single_is_one_instance_across_contracts_and_statements()
    {
        var container = new Container();
        container.BindInterfacesAndSelfTo<Service>().AsSingle();
        // A separate statement with its own id still shares the instance, because Single goes by
        // the concrete type within the container and not by the statement.
        container.Bind<IService>().WithId("again").To<Service>().AsSingle();

        var self = container.Resolve<Service>();
        Assert.Same(self, container.Resolve<IService>());
        Assert.Same(self, container.Resolve<IOther>());
        Assert.Same(self, container.Resolve<IService>("again"));
    }

    [Fact]
    public void Cached_is_one_instance_per_statement_and_transient_is_new_each_time()
    {
        var container = new Container();
        container.Bind<IService>().To<Service>().AsCached();
        // The same concrete type as the statement above, yet it gets an instance of its own:
        // Cached belongs to the statement, where Single would have shared.
        container.Bind<IOther>().To<Service>().AsCached();
        container.Bind<Service>().AsTransient();

        Assert.Same(container.Resolve<IService>(), container.Resolve<IService>());
        Assert.NotSame(container.Resolve<IService>(), container.Resolve<IOther>());
        Assert.NotSame(container.Resolve<Service>(), container.Resolve<Service>());
    }

    [Fact]
    public void Default_lifetime_is_transient_except_for_instances()
    {
        var container = new Container();
        var instance = new OtherService();
        // The statement is complete without a lifetime or a source: the type is bound to itself
        // and built anew for each request.
        container.Bind<Service>();
        container.BindInstance<IService>(instance);

        Assert.NotSame(container.Resolve<Service>(), container.Resolve<Service>());
        Assert.Same(instance, container.Resolve<IService>());
    }

    [Fact]
    public void Ids_select_bindings_and_an_unnamed_binding_is_not_found_under_an_id()
    {
        var container = new Container();
        container.Bind<IService>().WithId("left").To<Service>().AsSingle();
        // An id may be of any type, here a number beside a string.
        container.Bind<IService>().WithId(2).To<OtherService>().AsSingle();

        Assert.IsType<Service>(container.Resolve<IService>("left"));
        Assert.IsType<OtherService>(container.Resolve<IService>(2));
        // Both bindings carry ids, so a lookup without one finds neither; TryResolve then gives
        // null where Resolve would throw.
        Assert.False(container.HasBinding<IService>());
        Assert.Null(container.TryResolve<IService>());
    }

    [Fact]
    public void A_child_resolves_from_ancestors_and_its_own_binding_shadows_theirs()
    {
        var root = new Container();
        root.Bind<IService>().To<Service>().AsSingle();
        root.Bind<IOther>().To<Service>().AsSingle();
        var middle = new Container(root);
        var child = new Container(middle);
        child.Bind<IService>().To<OtherService>().AsSingle();

        // The nearest ancestor comes first, and the container itself is not among them.
        Assert.Equal([middle, root], child.Ancestors);
        // The child finds this binding in the root and shares the root's single instance instead
        // of making its own.
        Assert.Same(root.Resolve<IOther>(), child.Resolve<IOther>());
        Assert.IsType<OtherService>(child.Resolve<IService>());
        // Shadowing works downwards only: the middle container still sees the root's binding.
        Assert.IsType<Service>(middle.Resolve<IService>());
        Assert.True(child.HasBinding(typeof(IOther)));
    }

    [Fact]
    public void Several_bindings_make_resolve_ambiguous_and_resolve_all_returns_them_child_first()
    {
        var root = new Container();
        root.Bind<IService>().To<OtherService>().AsSingle();
        var child = new Container(root);
        child.Bind<IService>().To<Service>().AsSingle();
        child.Bind<IService>().To<OtherService>().AsTransient();

        // The clash is between the child's own two statements. The root's binding would not cause
        // one, since a nearer binding shadows it.
        var error = Assert.Throws<InjectionException>(() => child.Resolve<IService>());
        Assert.Contains("Ambiguous", error.Message);
        // ResolveAll does not shadow: it gives the child's two in the order they were bound, then
        // the root's.
        Assert.Equal([typeof(Service), typeof(OtherService), typeof(OtherService)], child.ResolveAll<IService>().Select(s => s.GetType()));
    }

    [Fact]
    public void From_method_resolve_and_factory_sources()
    {
        var container = new Container();
        container.Bind<Service>().AsSingle();
        container.Bind<IOther>().FromResolve<Service>();
        // The consumer here is only a roundabout way to an OtherService, so that the type shows
        // the method was run.
        container.Bind<IService>().FromMethod(context => new Consumer(new OtherService()).Service);
        container.Bind<Consumer>().FromFactory<ConsumerFactory>();

        Assert.Same(container.Resolve<Service>(), container.Resolve<IOther>());
        Assert.IsType<OtherService>(container.Resolve<IService>());
        // IService is bound to a method that gives an OtherService, so finding the single Service
        // here proves that the consumer came from the factory and was not built by the container.
        Assert.Same(container.Resolve<Service>(), container.Resolve<Consumer>().Service);
    }

    /// <summary>
    /// The container builds the factory too, and so supplies its Service.
    /// </summary>
    public sealed class ConsumerFactory(Service service) : IFactory<Consumer>
    {
        public Consumer Create() => new(service);
    }

    [Fact]
    public void On_instantiated_runs_once_per_new_instance_with_the_context()
    {
        var container = new Container();
        var seen = new List<(object Instance, Type MemberType)>();
        // MemberType is the contract that was asked for, IService, and not the Service that was
        // built.
        container.Bind<IService>().To<Service>().AsSingle().OnInstantiated((context, service) => seen.Add((service, context.MemberType)));

        var service = container.Resolve<IService>();
        // Gives the instance already made, so the callback must not run again; the list below
        // holds one entry.
        container.Resolve<IService>();

        Assert.Equal([(service, typeof(IService))], seen);
    }

    [Fact]
    public void Revoke_and_unbind_remove_bindings()
    {
        var container = new Container();
        // Binds both interfaces of Service in one statement but not Service itself. Binding is
        // kept so that the whole statement can be revoked later.
        var binding = container.BindInterfacesTo<Service>().AsSingle().Binding;
        container.Bind<OtherService>();

        // Takes away one contract of the statement; IService still resolves through the other. A
        // second call finds nothing to remove and returns false.
        Assert.True(container.Unbind<IOther>());
        Assert.False(container.Unbind<IOther>());
        Assert.False(container.HasBinding<IOther>());
        Assert.NotNull(container.TryResolve<IService>());

        // Revoking drops whatever contracts the statement has left, while the separate
        // OtherService binding stays.
        binding.Revoke();
        Assert.True(binding.IsRevoked);
        Assert.False(container.HasBinding<IService>());
        Assert.Throws<InjectionException>(() => container.Resolve<IService>());
        Assert.True(container.HasBinding<OtherService>());
    }

    [Fact]
    public void Binding_an_implementation_that_does_not_fit_the_contract_is_refused()
    {
        var container = new Container();

        // The implementation must fit every contract of the statement, and OtherService is no
        // IOther. Contracts given as Type objects escape the compiler, so the check is made while
        // binding, before anything is resolved.
        Assert.Throws<ArgumentException>(() => container.Bind(typeof(IService), typeof(IOther)).To<OtherService>());
        Assert.Throws<ArgumentException>(() => container.Bind(typeof(IOther)).FromInstance(new OtherService()));
    }

    /// <summary>
    /// Asks for the same service in each collection shape the container can fill, and lazily.
    /// </summary>
    public sealed class Holder
    {
        [Inject]
        public Lazy<IService> Lazy { get; set; } = null!;

        [Inject]
        public List<IService> List { get; set; } = null!;

        [Inject]
        public IReadOnlyList<IService> ReadOnly { get; set; } = null!;

        [Inject]
        public IEnumerable<IService> Enumerable { get; set; } = null!;

        [Inject]
        public IService[] Array { get; set; } = null!;

        /// <summary>
        /// Nothing binds IOther in the test, so this must receive an empty list and not fail as a
        /// missing dependency.
        /// </summary>
        [Inject]
        public List<IOther> None { get; set; } = null!;
    }

    [Fact]
    public void Collections_receive_all_bindings_and_lazy_resolves_on_first_value()
    {
        var container = new Container();
        container.Bind<Holder>();
        // Resolved before IService is bound, on purpose: the lists are filled now and stay empty,
        // while the Lazy looks the service up only when its value is read.
        var holder = container.Resolve<Holder>();
        container.Bind<IService>().To<Service>().AsSingle();

        Assert.IsType<Service>(holder.Lazy.Value);
        Assert.Empty(holder.List);
        Assert.Empty(holder.None);

        container.Bind<IService>().To<OtherService>().AsSingle();
        // Holder is transient, so this is a new one whose collections hold both bindings, in the
        // order they were made.
        holder = container.Resolve<Holder>();
        Type[] expected = [typeof(Service), typeof(OtherService)];
        Assert.Equal(expected, holder.List.Select(s => s.GetType()));
        Assert.Equal(expected, holder.ReadOnly.Select(s => s.GetType()));
        Assert.Equal(expected, holder.Enumerable.Select(s => s.GetType()));
        Assert.Equal(expected, holder.Array.Select(s => s.GetType()));
    }

    [Fact]
    public void A_direct_binding_of_a_list_type_wins()
    {
        var container = new Container();
        container.Bind<IService>().To<Service>();
        var own = new List<IService>();
        container.BindInstance(own);

        // A binding for the exact list type comes before gathering the elements, so the list is
        // the bound one, still empty. The array type has no binding and is gathered from the
        // single IService.
        Assert.Same(own, container.Resolve<List<IService>>());
        Assert.Single(container.Resolve<IService[]>());
    }

    [Fact]
    public void A_disposed_container_refuses_resolution()
    {
        var container = new Container();
        container.Bind<Service>();
        container.Dispose();

        // Resolve and Instantiate are both refused, although the binding was made before the
        // disposal.
        Assert.Throws<ObjectDisposedException>(() => container.Resolve<Service>());
        Assert.Throws<ObjectDisposedException>(() => container.Instantiate<Service>());
    }
}

/*
 * Tests objects made on demand: placeholder factories, which build through the container or as
 * their binding says, and memory pools, which keep despawned items for reuse. The factories tell
 * their sources apart by the power of the arrow they return. The pool tests number arrows through
 * the counter in a shared Quiver, so the event log shows which arrow was created, reused or put
 * back, and when.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Platform.Tests.Injection;

public class FactoryAndPoolTests
{
    public sealed class Quiver
    {
        public int Made { get; set; }
    }

    public class Arrow
    {
        [Inject]
        public Quiver Quiver { get; set; } = null!;

        public int Power { get; init; }

        /// <summary>
        /// Needs no body: the base class builds the arrow once the container has set the factory
        /// up.
        /// </summary>
        public sealed class Factory : PlaceholderFactory<Arrow>;

        public sealed class PowerFactory : PlaceholderFactory<int, Arrow>;
    }

    public sealed class FireArrow(int power) : Arrow
    {
        public int Given { get; } = power;
    }

    public sealed class CountingFactory(Quiver quiver) : IFactory<int, Arrow>, IFactory<Arrow>
    {
        /// <summary>
        /// Multiplies by ten so that an arrow from here cannot be mistaken for one given the plain
        /// parameter.
        /// </summary>
        public Arrow Create(int param) => new() { Power = param * 10, Quiver = quiver };

        /// <summary>
        /// Numbers the arrows from 1 in the order they are made; the quiver must be bound as single
        /// for the count to be shared.
        /// </summary>
        public Arrow Create() => new() { Power = ++quiver.Made, Quiver = quiver };
    }

    [Fact]
    public void Placeholder_factories_build_through_the_container_by_default_or_as_configured()
    {
        var container = new Container();
        container.Bind<Quiver>().AsSingle();
        container.BindFactory<Arrow, Arrow.Factory>();
        container.BindFactory<int, Arrow, Arrow.PowerFactory>().To<FireArrow>();
        // The same factory type is bound three times, and only the ids keep the statements apart.
        container.BindFactory<int, Arrow, Arrow.PowerFactory>().WithId("method").FromMethod((context, power) => new Arrow { Power = power });
        container.BindFactory<int, Arrow, Arrow.PowerFactory>().WithId("custom").FromFactory<CountingFactory>();

        var plain = container.Resolve<Arrow.Factory>().Create();
        Assert.Same(container.Resolve<Quiver>(), plain.Quiver);
        Assert.NotSame(plain, container.Resolve<Arrow.Factory>().Create());
        // The parameter of Create reaches the constructor of FireArrow, a subtype the factory's
        // own signature does not mention.
        Assert.Equal(3, Assert.IsType<FireArrow>(container.Resolve<Arrow.PowerFactory>().Create(3)).Given);
        Assert.Equal(4, container.Resolve<Arrow.PowerFactory>("method").Create(4).Power);
        Assert.Equal(50, container.Resolve<Arrow.PowerFactory>("custom").Create(5).Power);
        // Made by hand, the factory has no container behind it to build with.
        Assert.Throws<InvalidOperationException>(() => new Arrow.Factory().Create());
    }

    public sealed class ArrowPool : MemoryPool<Arrow>
    {
        public List<string> Events { get; } = [];

        protected override void OnCreated(Arrow item) => Events.Add($"created {item.Power}");

        protected override void OnSpawned(Arrow item) => Events.Add($"spawned {item.Power}");

        protected override void OnDespawned(Arrow item) => Events.Add($"despawned {item.Power}");

        protected override void Reinitialize(Arrow item) => Events.Add($"reused {item.Power}");
    }

    [Fact]
    public void A_pool_is_filled_at_start_and_counts_spawns_despawns_and_discards()
    {
        var container = new Container();
        container.Bind<Quiver>().AsSingle();
        container.BindMemoryPool<Arrow, ArrowPool>().WithInitialSize(2).FromFactory<CountingFactory>().WithId("bow");
        container.Start();
        var pool = container.Resolve<ArrowPool>("bow");
        Assert.Equal((2, 0, 2), (pool.NumTotal, pool.NumActive, pool.NumInactive));

        var a = pool.Spawn();
        var b = pool.Spawn();
        // The two arrows made in advance are out, so the pool grows by one instead of failing.
        var c = pool.Spawn();
        Assert.Equal((3, 3, 0), (pool.NumTotal, pool.NumActive, pool.NumInactive));

        pool.Despawn(b);
        Assert.Same(b, pool.Spawn());
        pool.Despawn(a);
        // A despawn is accepted only for an item that is out: neither one already back nor a
        // stranger may enter, and the counts below stay as they were.
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(a));
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(new Arrow()));
        Assert.Equal((3, 2, 1), (pool.NumTotal, pool.NumActive, pool.NumInactive));

        // Clear drops only the one idle arrow; the two that are out still count.
        pool.Clear();
        Assert.Equal((2, 2, 0), (pool.NumTotal, pool.NumActive, pool.NumInactive));

        // A discarded item is forgotten without being told, and can be neither discarded nor despawned again.
        pool.Discard(c);
        Assert.Equal((1, 1, 0), (pool.NumTotal, pool.NumActive, pool.NumInactive));
        Assert.Throws<InvalidOperationException>(() => pool.Discard(c));
        Assert.Throws<InvalidOperationException>(() => pool.Despawn(c));
        // The idle arrow put back last goes out first, so a is arrow 2 and b arrow 1. The new
        // arrow 3 is spawned without a reuse entry, and refused calls, Clear and Discard leave no
        // entry.
        Assert.Equal(
            ["created 1", "created 2", "reused 2", "spawned 2", "reused 1", "spawned 1", "created 3", "spawned 3", "despawned 1", "reused 1", "spawned 1", "despawned 2"],
            pool.Events);
        Assert.NotNull(c);
    }

    [Fact]
    public void A_pool_bound_after_start_is_filled_on_first_resolve_with_its_full_settings()
    {
        var container = new Container();
        container.Bind<Quiver>().AsSingle();
        container.Start();

        container.BindMemoryPool<Arrow, ArrowPool>().WithInitialSize(3).FromFactory<CountingFactory>();

        // Binding alone must make no arrows. Had the pool been filled as soon as it was bound, the
        // size and factory set later in the same chain would have come too late.
        Assert.Equal(0, container.Resolve<Quiver>().Made);
        Assert.Equal(3, container.Resolve<ArrowPool>().NumInactive);
        Assert.Equal(3, container.Resolve<Quiver>().Made);
    }
}

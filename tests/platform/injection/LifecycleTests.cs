/*
 * Checks the order in which a Container injects, builds, initialises, ticks and disposes what is
 * bound to it. Make returns a new container with a Journal bound as an instance, and the services
 * take that same journal through their constructors, so their callbacks append lines to a list the
 * test also holds. A test makes its bindings, drives the container through Start, Tick, LateTick
 * or Dispose, and compares the list with the lines it expects. A call that is missing, repeated or
 * out of order therefore fails the comparison.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Platform.Tests.Injection;

public class LifecycleTests
{
    public sealed class Journal
    {
        public List<string> Entries { get; } = [];
    }

    /// <summary>
    /// Construction writes nothing, so building a service shows only through its later "init" line.
    /// </summary>
    public abstract class Service(Journal journal, string name) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        public void Initialize() => journal.Entries.Add($"init {name}");

        public void Tick() => journal.Entries.Add($"tick {name}");

        public void LateTick() => journal.Entries.Add($"late {name}");

        public void Dispose() => journal.Entries.Add($"dispose {name}");
    }

    public sealed class First(Journal journal) : Service(journal, "first");

    public sealed class Second(Journal journal) : Service(journal, "second");

    public sealed class Third(Journal journal) : Service(journal, "third");

    /// <summary>
    /// It has no lifecycle interface, so the line from its constructor is the only sign that it was
    /// built.
    /// </summary>
    public sealed class Eager
    {
        public Eager(Journal journal) => journal.Entries.Add("eager built");
    }

    public sealed class Queued
    {
        /// <summary>
        /// The setter writes to the journal it is handed and keeps nothing, so the line proves that
        /// the container assigned the property.
        /// </summary>
        [Inject]
        public Journal Journal
        {
            get => null!;
            set => value.Entries.Add("queued injected");
        }
    }

    static (Container Container, Journal Journal) Make()
    {
        var container = new Container();
        var journal = new Journal();
        container.BindInstance(journal);
        return (container, journal);
    }

    [Fact]
    public void Start_injects_the_queue_builds_eager_bindings_then_initialises_in_binding_order()
    {
        var (container, journal) = Make();
        container.BindInterfacesTo<Second>().AsSingle();
        container.Bind<Eager>().AsTransient().NonLazy();
        container.Bind<Third>().AsCached();
        container.Bind<First>().AsSingle();
        // This builds First before Start, yet "init first" still comes last: binding order
        // decides, not the order of building.
        var resolvedEarly = container.Resolve<First>();
        container.QueueForInject(new Queued());

        container.Start();

        Assert.Equal(["queued injected", "eager built", "init second", "init third", "init first"], journal.Entries);
        Assert.Same(resolvedEarly, container.Resolve<First>());
        Assert.True(container.IsStarted);
        Assert.Throws<InvalidOperationException>(container.Start);
    }

    [Fact]
    public void Ticks_run_in_binding_order_and_services_added_during_a_tick_join_the_next()
    {
        var (container, journal) = Make();
        container.Bind<First>().AsSingle();
        // Adder sits between First and Third, so its new binding arrives while a tick is under
        // way.
        container.Bind<Adder>().AsSingle();
        container.Bind<Third>().AsSingle();
        container.Start();
        journal.Entries.Clear();

        container.Tick();
        container.LateTick();
        container.Tick();

        // In the first tick Adder binds Second, which is initialised at once but not ticked.
        // LateTick then already includes it, last in order, and the second tick ends with it; by
        // then Adder finds the binding and adds nothing.
        Assert.Equal(["tick first", "init second", "tick third", "late first", "late third", "late second", "tick first", "tick third", "tick second"], journal.Entries);
    }

    public sealed class Adder(Container container) : ITickable
    {
        public void Tick()
        {
            if (!container.HasBinding<Second>())
            {
                container.Bind<Second>().AsSingle();
            }
        }
    }

    [Fact]
    public void A_binding_made_after_start_is_built_and_initialised_at_once()
    {
        var (container, journal) = Make();
        container.Bind<First>().AsSingle();
        container.Start();

        container.BindInterfacesTo<Second>().AsSingle();
        container.Bind<Eager>().NonLazy();
        // A transient binding without NonLazy is not built here, so no "init third" appears.
        container.Bind<Third>().AsTransient();

        Assert.Equal(["init first", "init second", "eager built"], journal.Entries);
        container.Tick();
        Assert.Equal(["tick first", "tick second"], journal.Entries[^2..]);
    }

    [Fact]
    public void Dispose_runs_once_in_binding_order_and_a_child_leaves_the_parents_services_alone()
    {
        var (parent, journal) = Make();
        parent.Bind<First>().AsSingle();
        parent.Bind<Second>().AsSingle().NonLazy();
        var child = new Container(parent);
        child.Bind<Third>().AsSingle();
        // The child now holds the parent's First as a bound instance, but disposing the child must
        // write no "dispose first".
        child.BindInstance(parent.Resolve<First>());
        parent.Start();
        child.Start();
        journal.Entries.Clear();

        child.Dispose();
        child.Dispose();
        Assert.Equal(["dispose third"], journal.Entries);

        parent.Dispose();
        parent.Dispose();
        Assert.Equal(["dispose third", "dispose first", "dispose second"], journal.Entries);
        Assert.Throws<ObjectDisposedException>(parent.Tick);
    }

    [Fact]
    public void A_revoked_binding_is_not_built_at_start()
    {
        var (container, journal) = Make();
        // Without the revocation, Start would build First and write "init first".
        container.Bind<First>().AsSingle().Binding.Revoke();

        container.Start();

        Assert.Empty(journal.Entries);
    }
}

/*
 * Pins down how the container builds and fills objects: which constructor it picks, in what order
 * it sets members, and where each value comes from. Extra arguments are tried first, then
 * bindings, then defaults for what is optional. Several helper types write to a Log as they are
 * injected, so its entries show the order. The later tests cover failures, whose messages name the
 * chain or cycle of types, references between singletons, and installers.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Platform.Tests.Injection;

public class InjectionTests
{
    public sealed class Log
    {
        public List<string> Entries { get; } = [];
    }

    public class Base
    {
        [Inject]
        readonly Log log = null!;

        /// <summary>
        /// The parameter hides the field of the same name, which is not injected until the
        /// constructor has returned.
        /// </summary>
        public Base(Log log) => log.Entries.Add("ctor");

        [Inject]
        public Log? BaseProperty
        {
            get => null;
            // Runs during injection and records whether the field was there first; the getter
            // plays no part.
            private set => value!.Entries.Add($"base property, field set: {this.log is not null}");
        }

        [Inject]
        void BaseMethod(Log log) => log.Entries.Add("base method");
    }

    public sealed class Derived : Base
    {
        [Inject]
        Log derivedField = null!;

        public Derived(Log log)
            : base(log)
        {
        }

        [Inject]
        public Log? DerivedProperty
        {
            get => null;
            set => value!.Entries.Add($"derived property, field set: {derivedField is not null}");
        }

        [Inject]
        public void DerivedMethod(Log log) => log.Entries.Add("derived method");
    }

    [Fact]
    public void Constructor_then_members_base_first_fields_properties_methods()
    {
        var container = new Container();
        container.Bind<Log>().AsSingle();

        container.Instantiate<Derived>();

        // The base class is finished, methods included, before the derived class gets its first
        // field, so a derived member can rely on an injected base.
        Assert.Equal(
            ["ctor", "base property, field set: True", "base method", "derived property, field set: True", "derived method"],
            container.Resolve<Log>().Entries);
    }

    public sealed class Constructors
    {
        public Constructors() => Used = "none";

        public Constructors(Log log) => Used = "public";

        /// <summary>
        /// Private and neither the first nor the shortest: only the attribute can lead the
        /// container here.
        /// </summary>
        [Inject]
        Constructors(Log log, string name) => Used = name;

        public string Used { get; }
    }

    public sealed class Widest
    {
        public Widest() => Count = 0;

        public Widest(Log a, Log b) => Count = 2;

        public int Count { get; }
    }

    [Fact]
    public void The_marked_constructor_wins_else_the_public_one_with_most_parameters()
    {
        var container = new Container();
        container.Bind<Log>();

        // The string goes to the name parameter as an extra argument, while the Log comes from its
        // binding.
        Assert.Equal("marked", container.Instantiate<Constructors>("marked").Used);
        Assert.Equal(2, container.Instantiate<Widest>().Count);
    }

    /// <summary>
    /// The order in which values are wanted is first, any, Second, Third. As any takes an object,
    /// it accepts whatever argument is next.
    /// </summary>
    public sealed class TwoNames(string first, object any)
    {
        [Inject]
        public string Second { get; set; } = "";

        [Inject(Optional = true)]
        public string Third { get; set; } = "untouched";

        public string First { get; } = first;

        public object Any { get; } = any;
    }

    [Fact]
    public void Extra_arguments_are_used_up_in_member_order_and_leftovers_are_ignored()
    {
        var container = new Container();

        // "one" goes to first, "two" to any and "three" to Second. The 4.0 is no string, so it is
        // left over without an error and the optional Third keeps its initial value.
        var built = container.Instantiate<TwoNames>("one", "two", "three", 4.0);

        Assert.Equal(("one", (object)"two", "three", "untouched"), (built.First, built.Any, built.Second, built.Third));
        // Here any takes the 3, which leaves "b" for Second; an argument is matched by type among
        // those not yet used.
        Assert.Equal(3, Assert.IsType<int>(container.Instantiate<TwoNames>("a", 3, "b").Any));
        Assert.Equal("b", container.Instantiate<TwoNames>("a", 3, "b").Second);
    }

    [Fact]
    public void Inject_and_with_arguments_use_extra_arguments_too()
    {
        var container = new Container();
        container.Bind<Log>().AsSingle();
        container.Bind<TwoNames>().WithArguments("x", "y", "z");
        // Built by hand with a Log of its own, which takes the "ctor" entry and keeps it out of
        // the counts below.
        var target = new Derived(new Log());
        var log = new Log();

        container.Inject(target, [log]);

        // The binding is transient, so three objects are built here; the stored arguments serve
        // afresh for each and are not used up by the first.
        Assert.Equal(("x", (object)"y", "z"), (container.Resolve<TwoNames>().First, container.Resolve<TwoNames>().Any, container.Resolve<TwoNames>().Second));
        // Only the first Log member took the extra value; the later ones were resolved.
        Assert.Empty(log.Entries);
        // The base field took the extra Log and writes nothing to it. The four entries come from
        // the property and the method of each class, which got the container's Log.
        Assert.Equal(4, container.Resolve<Log>().Entries.Count);
    }

    [Fact]
    public void A_null_extra_argument_is_refused_with_its_position()
    {
        var container = new Container();

        var error = Assert.Throws<ArgumentNullException>(() => container.Instantiate<TwoNames>("a", null!));
        // The position counts from 0, so the second argument is 1.
        Assert.Equal("extraArgs[1]", error.ParamName);
        // Refused as the binding is made, not later when something is resolved.
        Assert.Throws<ArgumentNullException>(() => container.Bind<TwoNames>().WithArguments("a", null!));
    }

    public interface IMissing;

    public sealed class NeedsMissing
    {
        public NeedsMissing(IMissing missing)
        {
        }
    }

    public sealed class Middle
    {
        public Middle(NeedsMissing inner)
        {
        }
    }

    public sealed class Top
    {
        [Inject]
        public Middle Middle { get; set; } = null!;
    }

    public sealed class Tolerant(IMissing? missing = null, int count = 7)
    {
        [Inject(Optional = true)]
        public IMissing? Property { get; set; }

        /// <summary>
        /// True only if both parameters were left to their defaults, null and 7.
        /// </summary>
        public bool GotDefaults { get; } = missing is null && count == 7;
    }

    [Fact]
    public void A_missing_dependency_names_the_chain_and_optional_ones_are_left_alone()
    {
        var container = new Container();
        container.Bind<Middle>();
        container.Bind<NeedsMissing>();

        // Top has no binding, as Instantiate does not need one for the type it builds; what Top
        // depends on must be bound.
        var error = Assert.Throws<InjectionException>(() => container.Instantiate<Top>());
        // The chain runs from the type that lacked the dependency out to the one asked for.
        Assert.Equal("Unable to resolve 'IMissing' while building 'NeedsMissing' <- 'Middle' <- 'Top'", error.Message);
        // Asked for directly there is no chain to name, but the id is given.
        Assert.Equal("Unable to resolve 'IMissing' (id 'x')", Assert.Throws<InjectionException>(() => container.Resolve<IMissing>("x")).Message);
        Assert.True(container.Instantiate<Tolerant>().GotDefaults);
    }

    public sealed class CycleA
    {
        public CycleA(CycleB b)
        {
        }
    }

    public sealed class CycleB
    {
        public CycleB(CycleC c)
        {
        }
    }

    public sealed class CycleC
    {
        public CycleC(CycleA a)
        {
        }
    }

    [Theory]
    [InlineData(BindingLifetime.Single)]
    [InlineData(BindingLifetime.Transient)]
    public void A_constructor_cycle_names_the_cycle(BindingLifetime lifetime)
    {
        var container = new Container();
        foreach (var type in new[] { typeof(CycleA), typeof(CycleB), typeof(CycleC) })
        {
            var builder = container.Bind(type);
            _ = lifetime == BindingLifetime.Single ? builder.AsSingle() : builder.AsTransient();
        }

        var error = Assert.Throws<InjectionException>(() => container.Resolve<CycleB>());
        // The path starts at the type that was asked for and ends where it comes round again; with
        // CycleA it would begin there.
        Assert.Equal("Circular dependency: CycleB -> CycleC -> CycleA -> CycleB", error.Message);

        // A failed build leaves nothing half made behind.
        container.Unbind<CycleA>();
        // A ready instance needs no building, so the path from CycleB through CycleC now ends
        // here.
        container.Bind<CycleA>().FromInstance(new CycleA(null!));
        Assert.NotNull(container.Resolve<CycleB>());
    }

    public sealed class Left
    {
        [Inject]
        public Right Right { get; set; } = null!;
    }

    public sealed class Right
    {
        [Inject]
        public Left Left { get; set; } = null!;
    }

    [Fact]
    public void Singletons_may_refer_to_each_other_through_members()
    {
        var container = new Container();
        container.Bind<Left>().AsSingle();
        container.Bind<Right>().AsSingle();

        // Left is already known as the single instance while its members are being filled, so
        // Right receives that same Left and does not start another. Through constructors this
        // could not work, as neither object would exist yet.
        var left = container.Resolve<Left>();

        Assert.Same(left, left.Right.Left);
        Assert.Same(left.Right, container.Resolve<Right>());
    }

    public sealed class Needs(Log log)
    {
        public Log Log { get; } = log;
    }

    public sealed class LogInstaller : Installer
    {
        [Inject]
        public Log Log { get; set; } = null!;

        /// <summary>
        /// Runs only after Log has been injected, and binds into the container the installer was
        /// given to.
        /// </summary>
        public override void InstallBindings() => Container.Bind<Needs>().AsSingle().OnInstantiated((_, n) => n.Log.Entries.Add("made"));
    }

    [Fact]
    public void An_installer_is_injected_from_its_container_before_it_binds()
    {
        var root = new Container();
        root.Bind<Log>().AsSingle();
        var child = new Container(root);
        var installer = new LogInstaller();

        child.Install(installer);

        // The child has no Log of its own, so the installer's comes from the root through the
        // usual lookup.
        Assert.Same(root.Resolve<Log>(), installer.Log);
        Assert.Same(installer.Log, child.Resolve<Needs>().Log);
        Assert.False(root.HasBinding<Needs>());
        // An installer belongs to the container it was first installed in and cannot be used for a
        // second.
        Assert.Throws<InvalidOperationException>(() => root.Install(installer));
    }
}

/*
 * Checks how SignalBus declares signals, delivers them and handles changes to its subscribers. Bus
 * returns a new bus with Hit and Missed declared, because firing or subscribing to an undeclared
 * signal throws. Subscribers write to log, which starts empty in every test since xUnit creates a
 * new instance of the class for each one. The log can be compared right after Fire because the
 * subscribers have run by the time it returns.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Platform.Tests.Injection;

public class SignalBusTests
{
    public sealed record Hit(int Score);

    public sealed class Missed;

    readonly List<string> log = [];

    static SignalBus Bus()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<Hit>();
        bus.DeclareSignal<Missed>();
        return bus;
    }

    [Fact]
    public void Subscribers_are_called_synchronously_in_subscription_order()
    {
        var bus = Bus();
        bus.Subscribe<Hit>(hit => log.Add($"typed {hit.Score}"));
        bus.Subscribe<Hit>(() => log.Add("bare"));
        bus.Subscribe(typeof(Hit), signal => log.Add($"object {((Hit)signal).Score}"));

        bus.Fire(new Hit(3));
        // The static type is object here, so the second half of the log shows that delivery goes
        // by the runtime type.
        bus.Fire((object)new Hit(4));

        Assert.Equal(["typed 3", "bare", "object 3", "typed 4", "bare", "object 4"], log);
    }

    [Fact]
    public void Ids_keep_signals_of_one_type_apart()
    {
        var bus = Bus();
        // The plain declaration of Hit made in Bus does not cover ids, as the check for "blue"
        // shows.
        bus.DeclareSignal(typeof(Hit), "red");
        bus.Subscribe(typeof(Hit), _ => log.Add("red"), "red");
        bus.Subscribe<Hit>(() => log.Add("plain"));

        bus.Fire(new Hit(1), "red");

        Assert.Equal(["red"], log);
        Assert.True(bus.IsDeclared(typeof(Hit), "red"));
        Assert.False(bus.IsDeclared(typeof(Hit), "blue"));
    }

    [Fact]
    public void Unsubscribing_stops_delivery_and_an_absent_callback_throws_unless_tried()
    {
        var bus = Bus();
        // The delegates are kept in variables because unsubscribing has to name the callback that
        // was subscribed.
        Action<Hit> typed = hit => log.Add("typed");
        Action bare = () => log.Add("bare");
        bus.Subscribe(typed);
        bus.Subscribe<Hit>(bare);

        bus.Unsubscribe(typed);
        bus.Unsubscribe<Hit>(bare);
        bus.Fire(new Hit(1));

        Assert.Empty(log);
        Assert.Throws<InvalidOperationException>(() => bus.Unsubscribe(typed));
        Assert.False(bus.TryUnsubscribe(typed));
        bus.Subscribe(typed);
        Assert.True(bus.TryUnsubscribe(typed));
    }

    [Fact]
    public void Subscribing_the_same_callback_twice_is_refused()
    {
        var bus = Bus();
        Action<Hit> callback = _ => { };
        bus.Subscribe(callback);

        Assert.Throws<InvalidOperationException>(() => bus.Subscribe(callback));
    }

    [Fact]
    public void Changes_during_a_firing_apply_to_the_next_one()
    {
        var bus = Bus();
        Action late = () => log.Add("late");
        Action victim = () => log.Add("victim");
        bus.Subscribe<Hit>(() =>
        {
            log.Add("first");
            // The log doubles as a flag. Without this check the second firing would subscribe late
            // again, which the bus refuses by throwing.
            if (!log.Contains("subscribed"))
            {
                log.Add("subscribed");
                bus.Subscribe<Hit>(late);
                bus.Unsubscribe<Hit>(victim);
            }
        });
        bus.Subscribe<Hit>(victim);

        bus.Fire(new Hit(1));
        bus.Fire(new Hit(2));

        // The two changes differ in timing: late is first called by the second firing, while
        // victim is never called, though it was still subscribed when the first firing began.
        Assert.Equal(["first", "subscribed", "first", "late"], log);
    }

    [Fact]
    public void A_subscriber_may_fire_again()
    {
        var bus = Bus();
        bus.Subscribe<Hit>(hit =>
        {
            log.Add($"hit {hit.Score}");
            if (hit.Score > 0)
            {
                // Each nested firing runs to its end inside the outer one, and the falling score
                // ends the chain: 2, 1, 0, then Missed.
                bus.Fire(new Hit(hit.Score - 1));
            }
            else
            {
                bus.Fire<Missed>();
            }
        });
        bus.Subscribe<Missed>(() => log.Add("missed"));

        bus.Fire(new Hit(2));

        Assert.Equal(["hit 2", "hit 1", "hit 0", "missed"], log);
    }

    [Fact]
    public void Undeclared_signals_are_refused()
    {
        var bus = new SignalBus();

        var error = Assert.Throws<InvalidOperationException>(() => bus.Fire(new Hit(1)));
        // The message carries the short type name, without the namespace or enclosing class.
        Assert.Equal("Signal 'Hit' was fired but not declared", error.Message);
        Assert.Throws<InvalidOperationException>(() => bus.Subscribe<Hit>(() => { }));
        Assert.Throws<InvalidOperationException>(() => bus.Unsubscribe<Hit>(() => { }));
    }

    [Fact]
    public void A_child_container_shares_its_ancestors_bus()
    {
        var root = new Container();
        root.InstallSignalBus();
        var child = new Container(root);
        // The root has its bus before the child installs one, so the child's call must leave the
        // root's bus in use.
        child.InstallSignalBus();

        Assert.Same(root.Resolve<SignalBus>(), child.Resolve<SignalBus>());
    }
}

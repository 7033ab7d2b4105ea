/*
 * Checks how a state machine picks transitions, enters and leaves states, and how rules combine.
 * States are child objects of one root and write their entries and exits to a shared log;
 * switchable rules count how often they are asked. A test builds states and transitions, has its
 * states collect their own transitions, calls the start helper, then steps the engine and compares
 * log, current state and counts.
 */
using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.States;
using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.Tests.Combat;

public sealed class StateMachineTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly List<string> log = [];
    readonly SceneObject root = new("Machine");
    readonly StateMachine machine = new();

    sealed class Logged : State
    {
        internal List<string> log = null!;

        public override void Enter() => log.Add("enter " + Name);

        public override void Exit() => log.Add("exit " + Name);
    }

    sealed class Switch : Rule
    {
        internal bool on;
        /// <summary>
        /// Counts the questions, so a test can show that a rule was passed over and not merely
        /// answered false.
        /// </summary>
        internal int asked;

        public override bool IsValid()
        {
            asked++;
            return on;
        }
    }

    /// <summary>
    /// Gives the state an object of its own under the root. The object's name is what appears in
    /// the log.
    /// </summary>
    Logged State(string name)
    {
        var state = new Logged { log = log };
        root.AddChild(new SceneObject(name)).Add(state);
        return state;
    }

    /// <summary>
    /// Adds the transition to the object of the state it leaves. The state takes it up in
    /// FindReferences, so call that after this and before Run.
    /// </summary>
    static Transition To(State from, Rule rule, State to) => from.Object.Add(new Transition { rule = rule, state = to });

    static Switch Rule(bool on = false) => new() { on = on };

    /// <summary>
    /// When this returns the initial state has been entered and no transition examined: a valid
    /// machine-wide rule has still been asked just once after one further step.
    /// </summary>
    void Run(State initial)
    {
        root.Add(machine).initialState = initial;
        engine.Place(root);
        engine.Step(1f / 60);
        machine.Initialize();
    }

    [Fact]
    public void States_start_hidden_and_the_current_one_alone_is_shown()
    {
        var a = State("A");
        var b = State("B");
        var go = Rule();
        To(a, go, b);
        a.FindReferences();
        Run(a);

        Assert.True(a.Object.ActiveSelf);
        Assert.False(b.Object.ActiveSelf);
        go.on = true;
        engine.Step(1f / 60);

        // One step both leaves A and enters B, in that order.
        Assert.Equal(["enter A", "exit A", "enter B"], log);
        Assert.False(a.Object.ActiveSelf);
        Assert.Same(b, machine.Current);
    }

    [Fact]
    public void A_machine_wide_transition_to_the_current_state_is_skipped_and_the_next_is_examined()
    {
        var a = State("A");
        var b = State("B");
        var toSelf = Rule(on: true);
        var toB = Rule(on: true);
        machine.transitions = [new Transition { rule = toSelf, state = a }, new Transition { rule = toB, state = b }];
        Run(a);
        engine.Step(1f / 60);

        Assert.Same(b, machine.Current);
        // One question also shows that the list is not gone through again after the move to B,
        // when a transition to A would no longer lead to the current state.
        Assert.Equal(1, toSelf.asked);
    }

    [Fact]
    public void Machine_wide_transitions_beat_the_state_own_and_the_first_valid_entry_wins_unasked_after()
    {
        var a = State("A");
        var b = State("B");
        var c = State("C");
        var own = Rule(on: true);
        To(a, own, c);
        a.FindReferences();
        var first = Rule(on: true);
        var second = Rule(on: true);
        machine.transitions = [new Transition { rule = first, state = b }, new Transition { rule = second, state = c }];
        Run(a);
        var changes = new List<State>();
        // Subscribed after Run, so the entry into the initial state is not among the changes.
        machine.OnStateChanged += changes.Add;
        engine.Step(1f / 60);

        Assert.Equal([b], changes);
        Assert.Equal(0, second.asked);
        Assert.Equal(0, own.asked);
    }

    [Fact]
    public void A_state_own_transition_to_itself_leaves_and_enters_it_again_in_one_frame()
    {
        var a = State("A");
        var again = Rule(on: true);
        To(a, again, a);
        a.FindReferences();
        Run(a);
        var changes = 0;
        machine.OnStateChanged += _ => changes++;
        log.Clear();
        engine.Step(1f / 60);

        // Unlike a machine-wide transition to the current state, the state's own one is not
        // skipped: it runs a full exit and entry.
        Assert.Equal(["exit A", "enter A"], log);
        Assert.True(a.Object.ActiveSelf);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void After_Stop_nothing_runs()
    {
        var a = State("A");
        var b = State("B");
        var go = Rule(on: true);
        machine.transitions = [new Transition { rule = go, state = b }];
        Run(a);
        machine.Stop();
        var asked = go.asked;
        engine.Step(1f / 60);
        engine.Step(1f / 60);

        Assert.Equal(["enter A", "exit A"], log);
        Assert.Equal(asked, go.asked);
        Assert.False(root.ActiveSelf);
        // Stopping runs the exit of A and hides the root, but Current goes on naming A.
        Assert.Same(a, machine.Current);
    }

    [Fact]
    public void Combinators_of_no_rules()
    {
        // With no rules, "and" is true and "or" is false, so negating an empty "and" gives false.
        Assert.True(new AndRule().IsValid());
        Assert.False(new OrRule().IsValid());
        Assert.False(new NoRule { rule = new AndRule() }.IsValid());
        var off = Rule();
        var on = Rule(on: true);
        var skipped = Rule(on: true);
        // Both combinators stop at the rule that settles the answer: "off" ends the "and", "on"
        // ends the "or", and the third rule is asked by neither.
        Assert.False(new AndRule { rules = [on, off, skipped] }.IsValid());
        Assert.True(new OrRule { rules = [off, on, skipped] }.IsValid());
        Assert.Equal(0, skipped.asked);
    }
}

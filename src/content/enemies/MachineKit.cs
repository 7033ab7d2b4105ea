using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.States;
using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>Wires one state machine of an enemy: states on objects of their own, rules, and transitions in priority order.</summary>
sealed class MachineKit(SceneObject root, string name, Enemy enemy)
{
    public SceneObject Object { get; } = root.AddChild(new SceneObject(name));

    public StateMachine Machine { get; private set; } = null!;

    public T State<T>(string name, T state) where T : EnemyState
    {
        state.enemy = enemy;
        Object.AddChild(new SceneObject(name)).Add(state);
        return state;
    }

    /// <summary>A rule shared by the machine's transitions; it lives on the machine's own object.</summary>
    public T Rule<T>(T rule) where T : Rule => On(Object, rule);

    /// <summary>A rule that lives on a state's object, for rules that count time or listen while their state runs.</summary>
    public T Rule<T>(State state, T rule) where T : Rule => On(state.Object, rule);

    public Rule Not(Rule rule) => Rule(new NoRule { rule = rule });

    public Rule All(params Rule[] rules) => Rule(new AndRule { rules = rules });

    public Rule Any(params Rule[] rules) => Rule(new OrRule { rules = rules });

    /// <summary>Appends a transition to the state's own list: earlier ones win.</summary>
    public void Go(State from, Rule when, State to)
    {
        var transition = from.Object.Add(new Transition { rule = when, state = to });
        from.transitions = [.. from.transitions, transition];
    }

    public StateMachine Start(State initial)
    {
        Machine = Object.Add(new StateMachine { initialState = initial });
        return Machine;
    }

    T On<T>(SceneObject where, T rule) where T : Rule
    {
        if (rule is EnemyRule enemyRule)
            enemyRule.enemy = enemy;
        return where.Add(rule);
    }
}

using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>
/// A small state machine for interface animation: named states that each pose something over their length,
/// and transitions taken when a boolean parameter has a value or a trigger is set. Counts real time.
/// </summary>
public sealed class StateAnimator : Component
{
    internal List<State> states = [];
    internal List<Transition> transitions = [];
    readonly Dictionary<int, bool> parameters = [];
    readonly HashSet<int> triggers = [];
    State? current;
    float time;

    public string? CurrentState => current?.Name;

    /// <summary>How far the current state is, 0 to 1; a state of no length is always at its end.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current is null)
                return 0;
            if (current.Duration <= 0)
                return 1;
            var t = time / current.Duration;
            return current.Looping ? t % 1 : Math.Min(t, 1);
        }
    }

    /// <summary>A name's hash, stable across runs, for parameters and triggers set often.</summary>
    public static int Hash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
                hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    /// <summary>Adds a state: <paramref name="pose"/> gets the normalized time, 0 to 1, every frame the state runs.</summary>
    public StateAnimator AddState(string name, float duration, Action<float> pose, bool looping = false)
    {
        states.Add(new State(name, Math.Max(duration, 0), looping, pose));
        return this;
    }

    /// <summary>From a state (or from any, with null) to another when a boolean parameter has a value.</summary>
    public StateAnimator AddTransition(string? from, string to, string parameter, bool value)
    {
        transitions.Add(new Transition(from, to, Hash(parameter), value, IsTrigger: false));
        return this;
    }

    /// <summary>From a state (or from any, with null) to another when a trigger is set; the trigger is used up.</summary>
    public StateAnimator AddTrigger(string? from, string to, string trigger)
    {
        transitions.Add(new Transition(from, to, Hash(trigger), true, IsTrigger: true));
        return this;
    }

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => parameters[hash] = value;

    public bool GetBool(string name) => parameters.TryGetValue(Hash(name), out var value) && value;

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int hash) => triggers.Add(hash);

    public void ResetTrigger(string name) => triggers.Remove(Hash(name));

    /// <summary>Jumps to a state at a normalized time (1 is its end) and shows it there at once.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        current = states.Find(s => s.Name == stateName) ?? throw new ArgumentException($"'{Name}' has no state '{stateName}'", nameof(stateName));
        time = Math.Clamp(normalizedTime, 0, 1) * current.Duration;
        Pose();
    }

    protected internal override void OnStart()
    {
        if (current is null && states.Count > 0)
            Play(states[0].Name);
    }

    protected internal override void OnFrame()
    {
        if (current is null)
            return;
        foreach (var transition in transitions)
        {
            if (transition.From is { } from && from != current.Name || transition.To == current.Name && transition.From is null)
                continue;
            var holds = transition.IsTrigger
                ? triggers.Remove(transition.Parameter)
                : parameters.TryGetValue(transition.Parameter, out var value) && value == transition.Value;
            if (holds)
            {
                Play(transition.To);
                break;
            }
        }
        time += Time.UnscaledDeltaTime;
        Pose();
    }

    void Pose()
    {
        try
        {
            current!.Pose(NormalizedTime);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal sealed record State(string Name, float Duration, bool Looping, Action<float> Pose);

    internal sealed record Transition(string? From, string To, int Parameter, bool Value, bool IsTrigger);
}

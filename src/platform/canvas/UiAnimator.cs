using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
namespace Merrowin.Platform.Canvas;

/// <summary>A state of an interface animation: its length and what it shows at a normalised time in [0, 1].</summary>
public sealed record UiAnimatorState(string Name, float Duration, Action<float> Apply, bool Loop = false);

/// <summary>
/// A move from one state (or from any, "*") to another, when a boolean parameter has a value, when a trigger is set,
/// or when the state has played to its end.
/// </summary>
public sealed record UiAnimatorTransition(string From, string To, string? Bool = null, bool Value = true, string? Trigger = null, bool AtEnd = false);

/// <summary>
/// A small animator for interface pieces: named states that play over time, boolean parameters, triggers, and a
/// jump to a point of a named state. It runs on unscaled time when told to, so a paused game still animates.
/// </summary>
public sealed class UiAnimator : Component
{
    internal List<UiAnimatorState> states = [];
    internal List<UiAnimatorTransition> transitions = [];
    internal bool unscaledTime = true;

    public List<UiAnimatorState> States
    {
        get => states;
        set => states = value;
    }

    public List<UiAnimatorTransition> Transitions
    {
        get => transitions;
        set => transitions = value;
    }

    public bool UnscaledTime
    {
        get => unscaledTime;
        set => unscaledTime = value;
    }

    readonly Dictionary<string, bool> bools = [];
    readonly HashSet<string> triggers = [];
    UiAnimatorState? current;
    float elapsed;

    public string? CurrentState => current?.Name;

    public float NormalizedTime => current is null ? 0 : current.Duration <= 0 ? 1 : Math.Min(elapsed / current.Duration, current.Loop ? float.MaxValue : 1);

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        Evaluate();
    }

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        Evaluate();
    }

    /// <summary>Jumps to a point of a state; 1 is its end.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        current = states.FirstOrDefault(s => s.Name == state) ?? throw new ArgumentException($"The animator on '{Object.Name}' has no state '{state}'");
        elapsed = normalizedTime * current.Duration;
        Pose(Math.Clamp(normalizedTime, 0, 1));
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
        elapsed += unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var t = current.Duration <= 0 ? 1 : elapsed / current.Duration;
        Pose(current.Loop ? t % 1 : Math.Min(t, 1));
        Evaluate();
    }

    /// <summary>A state that throws is logged and the animator goes on.</summary>
    void Pose(float t)
    {
        try
        {
            current!.Apply(t);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    void Evaluate()
    {
        if (current is null)
            return;
        foreach (var transition in transitions)
        {
            if (transition.From != "*" && transition.From != current.Name)
                continue;
            if (transition.To == current.Name && transition.From == "*")
                continue;
            var fires = transition.Trigger is not null ? triggers.Remove(transition.Trigger)
                : transition.Bool is not null ? GetBool(transition.Bool) == transition.Value
                : transition.AtEnd && NormalizedTime >= 1;
            if (fires)
            {
                Play(transition.To);
                return;
            }
        }
    }
}

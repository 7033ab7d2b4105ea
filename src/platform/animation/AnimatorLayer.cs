namespace Merrowin.Platform.Animation;

/// <summary>
/// One layer of an animator: the clips it plays and cross-fades. Layer 0 poses the whole rig; a higher layer
/// overrides the layers below it by its weight, on the bones of its mask.
/// </summary>
public sealed class AnimatorLayer
{
    readonly Animator animator;
    readonly List<AnimationState> states = [];
    readonly Dictionary<AnimationClip, AnimationState> known = [];
    float[] maskWeights = [];
    int maskedChannels = -1;

    internal AnimatorLayer(Animator animator, int index, float weight, BoneMask? mask)
    {
        this.animator = animator;
        Index = index;
        Weight = weight;
        Mask = mask;
    }

    public int Index { get; }

    public float Weight { get; set; }

    /// <summary>Multiplies the speed of every clip on this layer.</summary>
    public float Speed { get; set; } = 1;

    public BoneMask? Mask { get; }

    /// <summary>The state played last, until it is stopped; the one that is fading in or has faded in.</summary>
    public AnimationState? CurrentState { get; private set; }

    /// <summary>The states with any weight, the current one last.</summary>
    public IReadOnlyList<AnimationState> States => states;

    /// <summary>Plays a clip from its start, cross-fading from what plays now over <paramref name="fade"/> seconds.</summary>
    public AnimationState Play(AnimationClip clip, float fade = 0)
    {
        if (!known.TryGetValue(clip, out var state))
        {
            state = new AnimationState(this, clip, animator.Bind(clip));
            known.Add(clip, state);
        }
        state.Restart();
        state.TargetWeight = 1;
        states.Remove(state);
        // The base layer has nothing to fade from when nothing plays on it: a fade from the rest pose would show it.
        if (fade <= 0 || !float.IsFinite(fade) || (Index == 0 && states.Count == 0))
        {
            foreach (var other in states)
                other.Weight = other.TargetWeight = 0;
            states.Clear();
            state.Weight = 1;
        }
        else
        {
            var speed = 1 / fade;
            foreach (var other in states)
            {
                other.TargetWeight = 0;
                other.FadeSpeed = speed;
            }
            state.FadeSpeed = speed;
        }
        states.Add(state);
        CurrentState = state;
        return state;
    }

    public AnimationState Play(ClipTransition transition)
    {
        var state = Play(transition.Clip, transition.FadeDuration);
        state.Speed = transition.Speed;
        return state;
    }

    /// <summary>Stops every clip of the layer at once.</summary>
    public void Stop()
    {
        foreach (var state in states)
            state.Weight = state.TargetWeight = 0;
        states.Clear();
        CurrentState = null;
    }

    /// <summary>Whether the current state plays this clip and has not run out.</summary>
    public bool IsPlaying(string clipName) => CurrentState is { } s && s.Name == clipName && !s.IsFinished;

    public AnimationState? GetState(string clipName)
    {
        foreach (var state in states)
        {
            if (state.Name == clipName)
                return state;
        }
        return null;
    }

    internal void Advance(float deltaTime, List<PendingEvent> pending)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            state.Weight = MoveToward(state.Weight, state.TargetWeight, state.FadeSpeed * deltaTime);
            state.Advance(deltaTime * Speed * state.Speed, pending);
        }
        states.RemoveAll(static s => s.IsFadingOut && s.Weight <= 0);
    }

    internal float[] MaskWeights(PoseBuffer pose)
    {
        if (maskedChannels != pose.Count)
        {
            maskWeights = new float[pose.Count];
            for (var c = 0; c < pose.Count; c++)
                maskWeights[c] = Mask is null || Mask.Includes(pose.Bone(c)) ? 1 : 0;
            maskedChannels = pose.Count;
        }
        return maskWeights;
    }

    static float MoveToward(float value, float target, float step) =>
        value < target ? Math.Min(value + step, target) : Math.Max(value - step, target);
}

namespace Merrowin.Platform.Animation;

/// <summary>
/// A clip playing on a layer: its time, speed and blend weight, and callbacks hung on it at normalized times.
/// Events fire once each time playback passes them, however long the frame; jumping the time fires nothing
/// passed over, only what lies at the time jumped to.
/// </summary>
public sealed class AnimationState
{
    readonly List<(float NormalizedTime, Action Callback)> callbacks = [];
    float time;
    float eventCursor = -1;

    internal AnimationState(AnimatorLayer layer, AnimationClip clip, ClipBinding binding)
    {
        Layer = layer;
        Clip = clip;
        Binding = binding;
    }

    public AnimatorLayer Layer { get; }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; a looping clip wraps to [0, length).</summary>
    public float Time
    {
        get => time;
        set
        {
            var clamped = Math.Clamp(float.IsFinite(value) ? value : 0, 0, Clip.Length);
            if (clamped == time)
                return;
            time = clamped;
            eventCursor = clamped > 0 ? MathF.BitDecrement(clamped) : -1;
        }
    }

    /// <summary>The time as a share of the clip: 0 at its start, 1 at its end. Setting it scrubs the clip.</summary>
    public float NormalizedTime
    {
        get => time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    /// <summary>This state's own speed; 0 holds the clip still for scrubbing. Multiplies the layer's and animator's.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The blend weight, 0 to 1, moving toward 1 while fading in and toward 0 while fading out.</summary>
    public float Weight { get; internal set; }

    public bool IsFadingOut => TargetWeight <= 0;

    /// <summary>A one-shot clip that has reached its end; it holds its last pose.</summary>
    public bool IsFinished => !Clip.IsLooping && time >= Clip.Length;

    internal float TargetWeight { get; set; }

    internal float FadeSpeed { get; set; }

    internal ClipBinding Binding { get; }

    /// <summary>Calls back when playback passes a normalized time; cleared when the clip is played again.</summary>
    public void AddEvent(float normalizedTime, Action callback) => callbacks.Add((Math.Clamp(normalizedTime, 0, 1), callback));

    public void ClearEvents() => callbacks.Clear();

    internal void Restart()
    {
        time = 0;
        eventCursor = -1;
        Speed = 1;
        callbacks.Clear();
    }

    /// <summary>Moves the clip on by a span of its own time, queueing what it passes.</summary>
    internal void Advance(float delta, List<PendingEvent> pending)
    {
        var fire = !IsFadingOut;
        if (!(delta > 0))
        {
            // Standing still: only what a jump landed on is due.
            if (fire && eventCursor < time)
                Queue(eventCursor, time, pending);
            eventCursor = time;
            return;
        }
        var length = Clip.Length;
        var end = time + delta;
        if (!Clip.IsLooping)
        {
            end = Math.Min(end, length);
            if (fire)
                Queue(eventCursor, end, pending);
            time = eventCursor = end;
            return;
        }
        if (fire)
            Queue(eventCursor, Math.Min(end, length), pending);
        // Each wrap is a new pass whose events fire again, up to a few passes in one frame.
        for (var passes = 0; end >= length; passes++)
        {
            end -= length;
            if (passes >= 4)
            {
                end %= length;
                break;
            }
            if (fire)
                Queue(-1, Math.Min(end, length), pending);
        }
        time = eventCursor = end;
    }

    void Queue(float after, float upTo, List<PendingEvent> pending)
    {
        foreach (var e in Clip.EventList)
        {
            if (e.Time > after && e.Time <= upTo)
                pending.Add(new PendingEvent(Clip, e.Name, null));
        }
        foreach (var (normalizedTime, callback) in callbacks)
        {
            var at = normalizedTime * Clip.Length;
            if (at > after && at <= upTo)
                pending.Add(new PendingEvent(Clip, null, callback));
        }
    }

    public override string ToString() => $"{Name} at {NormalizedTime:0.00}, weight {Weight:0.00}";
}

/// <summary>An event passed during a frame, fired once the frame's pose is in place.</summary>
readonly record struct PendingEvent(AnimationClip Clip, string? Name, Action? Callback);

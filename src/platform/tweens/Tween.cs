using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tweens;

/// <summary>
/// A change over time, run by the engine's <see cref="TweenRunner"/> after the frame callbacks. A tween waits its
/// delay, captures its start when it first runs, plays its passes and then dies; a dead tween stays a valid handle
/// that reports <see cref="IsActive"/> false. A destroyed target kills it. Configure with the extension methods of
/// <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    float position;
    float delayLeft;
    bool completed;

    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>The length of one pass, in seconds.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>The number of passes; -1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>Whether the tween counts real time and ignores the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Alive: not killed and not finished.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>Seconds played after the delay, over all passes.</summary>
    public float Elapsed => position;

    /// <summary>The length of all passes; infinite for an endless loop.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>The delay plus all passes: the room the tween takes in a sequence.</summary>
    internal float Span => Delay + (Loops < 0 ? Duration : TotalDuration);

    internal void ResetDelay() => delayLeft = Delay;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Kills the tween, first jumping to its end (and completing it) when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Complete();
        if (!IsActive)
            return;
        Die();
    }

    /// <summary>Jumps to the end, calls the completion callback and kills the tween.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        BeginIfNeeded();
        GoTo(Loops < 0 ? Duration : TotalDuration);
        if (IsActive)
            Finish();
    }

    /// <summary>Puts the tween back at its start and pauses it.</summary>
    public void Rewind()
    {
        if (HasStarted)
        {
            position = 0;
            completed = false;
            ApplyAt(0, 0);
        }
        delayLeft = Delay;
        IsPaused = true;
    }

    /// <summary>Starts again from the beginning, delay included.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
    }

    /// <summary>Advances a tween that runs on its own (not in a sequence).</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsActive || IsPaused)
            return;
        if (delayLeft > 0)
        {
            delayLeft -= deltaTime;
            if (delayLeft > 0)
                return;
            deltaTime = -delayLeft;
            delayLeft = 0;
        }
        BeginIfNeeded();
        if (!IsActive)
            return;
        GoTo(position + deltaTime);
        if (IsActive && completed)
            Finish();
    }

    /// <summary>Puts a sequence's child at a time of the sequence's own clock, delay included.</summary>
    internal void Seek(float time)
    {
        if (!IsActive)
            return;
        if (IsGone(Target))
        {
            Die();
            return;
        }
        var played = time - Delay;
        if (played < 0)
        {
            if (HasStarted)
                GoTo(0);
            return;
        }
        BeginIfNeeded();
        var wasComplete = completed;
        GoTo(Math.Min(played, Loops < 0 ? Duration : TotalDuration));
        if (completed && !wasComplete)
            Invoke(CompleteCallback);
    }

    internal void Die()
    {
        if (!IsActive)
            return;
        IsActive = false;
        (this as Sequence)?.KillChildren();
        Invoke(KillCallback);
    }

    /// <summary>Captures the start values; called once, when the tween first runs after its delay.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at a time of one pass; <paramref name="pass"/> counts finished passes.</summary>
    protected abstract void ApplyAt(float passTime, int pass);

    /// <summary>The eased progress of a pass.</summary>
    protected float Progress(float passTime) => Duration <= 0 ? 1 : Easing.Evaluate(Ease, passTime / Duration);

    internal static void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static bool IsGone(object? target) => target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.Object.IsDestroyed,
        _ => false,
    };

    void BeginIfNeeded()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        try
        {
            Begin();
        }
        catch (Exception e)
        {
            // A getter that throws leaves nothing to tween.
            Log.Exception(e);
            Die();
            return;
        }
        Invoke(StartCallback);
    }

    void GoTo(float time)
    {
        var total = TotalDuration;
        position = Math.Clamp(time, 0, total);
        if (Loops < 0 && Duration > 0 && position >= 2 * Duration)
            position %= 2 * Duration; // keeps the yoyo's direction and the clock's precision
        completed = position >= total;
        int pass;
        float passTime;
        if (Duration <= 0)
        {
            pass = Math.Max(Loops - 1, 0);
            passTime = 0;
        }
        else if (completed)
        {
            pass = Loops - 1;
            passTime = Duration;
        }
        else
        {
            pass = (int)(position / Duration);
            passTime = position - pass * Duration;
        }
        if (LoopType == LoopType.Yoyo && pass % 2 == 1)
            passTime = Duration - passTime;
        try
        {
            ApplyAt(passTime, pass);
        }
        catch (Exception e)
        {
            // A setter that throws would throw every frame: the tween ends here.
            Log.Exception(e);
            Die();
            return;
        }
        Invoke(UpdateCallback);
    }

    void Finish()
    {
        Invoke(CompleteCallback);
        Die();
    }
}

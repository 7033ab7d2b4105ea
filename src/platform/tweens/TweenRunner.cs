using System.Numerics;

namespace Merrowin.Platform.Tweens;

/// <summary>
/// Runs an engine's tweens once a frame, after the work posted to the main thread. Tweens live in one list that
/// is compacted in place, so a frame of running tweens allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    readonly List<Tween> tweens = new(64);

    internal TweenRunner(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(EngineStage.AfterFrame, Update);
    }

    /// <summary>The tweens alive and running on their own (children of sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                    count++;
            }
            return count;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        tween.ResetDelay();
        tweens.Add(tween);
        return tween;
    }

    public Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tween<float>(getter, setter, end, duration, Lerps.Float, Lerps.Add));

    public Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tween<Vector2>(getter, setter, end, duration, Vector2.Lerp, Vector2.Add));

    public Tween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tween<Vector3>(getter, setter, end, duration, Vector3.Lerp, Vector3.Add));

    public Tween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Add(new Tween<Vector4>(getter, setter, end, duration, Vector4.Lerp, Vector4.Add));

    public Tween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Add(new Tween<Quaternion>(getter, setter, end, duration, Quaternion.Slerp, Lerps.Then));

    /// <summary>A tween of any type, given its lerp (and its sum, for relative tweens).</summary>
    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add = null) =>
        Add(new Tween<T>(getter, setter, end, duration, lerp, add));

    /// <summary>A number tween from one value to another, handing each step to <paramref name="onValue"/>.</summary>
    public Tween<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        var current = from;
        return To(() => current, v => onValue(current = v), to, duration).From(from);
    }

    /// <summary>Calls back after a delay; counts real time unless told otherwise.</summary>
    public EmptyTween DelayedCall(float delay, Action callback, bool unscaled = true) =>
        Add(new EmptyTween(0)).SetDelay(delay).SetUpdate(unscaled).OnComplete(callback);

    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills the tweens of a target; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false) => KillWhere(target, byId: false, complete);

    /// <summary>Kills the tweens with an id; returns how many.</summary>
    public int KillById(object id, bool complete = false) => KillWhere(id, byId: true, complete);

    /// <summary>Completes the tweens with an id (their completion callbacks run) and kills them.</summary>
    public int CompleteById(object id) => KillWhere(id, byId: true, complete: true);

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Parent is null)
                tweens[i].Kill(complete);
        }
    }

    public bool IsTweening(object target) => Any(target, byId: false);

    public bool IsRunningId(object id) => Any(id, byId: true);

    void Update()
    {
        var scaled = engine.Time.DeltaTime;
        var unscaled = engine.Time.UnscaledDeltaTime;
        // Tweens made during the frame wait for the next one.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (Tween.IsGone(tween.Target))
                tween.Die();
            else
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        }
        Compact();
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
                tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    int KillWhere(object key, bool byId, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && Equals(byId ? tween.Id : tween.Target, key))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    bool Any(object key, bool byId)
    {
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent is null && Equals(byId ? tween.Id : tween.Target, key))
                return true;
        }
        return false;
    }
}

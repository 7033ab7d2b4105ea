/*
 * Forwards each call to the tween runner of whichever engine is current at that moment and holds
 * no state of its own, so a tween made under one engine is not found by Kill or IsTweening once
 * another engine is current.
 */
using System.Numerics;

namespace Merrowin.Platform.Tweens;

/// <summary>
/// Makes tweens on the current engine's runner. Each starts on the next tween update unless delayed or paused.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner => Engine.Current.Tweens;

    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Runner.To(getter, setter, end, duration);

    /// <summary>
    /// Without add the tween still runs, but turning it relative with SetRelative throws.
    /// </summary>
    public static Tween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add = null) =>
        Runner.To(getter, setter, end, duration, lerp, add);

    /// <summary>
    /// Calls onValue with the from value before this returns, not first on the next update.
    /// </summary>
    public static Tween<float> Value(float from, float to, float duration, Action<float> onValue) => Runner.Value(from, to, duration, onValue);

    public static EmptyTween DelayedCall(float delay, Action callback, bool unscaled = true) => Runner.DelayedCall(delay, callback, unscaled);

    public static Sequence Sequence() => Runner.Sequence();

    /// <summary>
    /// A sequence counts as one; its children are skipped, even when their own target matches.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.KillTweensOf(target, complete);

    public static int KillById(object id, bool complete = false) => Runner.KillById(id, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}

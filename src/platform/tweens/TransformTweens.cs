using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tweens;

/// <summary>Tweens of a transform. Each has the transform as its target, so it dies with the object.</summary>
public static class TransformTweens
{
    /// <summary>The runner of the transform's engine; the current engine's for a dormant object.</summary>
    public static TweenRunner RunnerOf(Transform transform) => (transform.Object.Scene?.Engine ?? Engine.Current).Tweens;

    public static Tween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>Moves along the local vertical axis only.</summary>
    public static Tween<float> TweenLocalY(this Transform transform, float end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .SetTarget(transform);

    /// <summary>Moves along the local horizontal axis only.</summary>
    public static Tween<float> TweenLocalX(this Transform transform, float end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration)
            .SetTarget(transform);

    public static Tween<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        RunnerOf(transform).To(() => transform.Rotation, q => transform.Rotation = q, end, duration).SetTarget(transform);

    public static Tween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalRotation, q => transform.LocalRotation = q, end, duration).SetTarget(transform);

    public static Tween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tween<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it settle back.</summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        RunnerOf(transform).Add(new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity))
            .SetTarget(transform);

    /// <summary>Kills the transform's tweens; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => RunnerOf(transform).KillTweensOf(transform, complete);

    public static bool IsTweening(this Transform transform) => RunnerOf(transform).IsTweening(transform);
}

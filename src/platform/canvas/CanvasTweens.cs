using System.Numerics;
using Merrowin.Platform.Tweens;

namespace Merrowin.Platform.Canvas;

/// <summary>Tweens of interface elements. Each has its component as its target, so it dies with the object.</summary>
public static class CanvasTweens
{
    public static Tween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        TransformTweens.RunnerOf(rect.Transform).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        TransformTweens.RunnerOf(group.Transform).To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);
}

using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Utils;

/// <summary>The interface's common animations: fading a canvas group in and out, punching and pulsing a scale.</summary>
public static class TweenExtensions
{
    /// <summary>Shows the group's object at once, fully transparent, and fades it in.</summary>
    public static Tween<float> FadeIn(this CanvasGroup canvasGroup, float duration)
    {
        canvasGroup.Object.SetActive(true);
        canvasGroup.Alpha = 0;
        return canvasGroup.TweenAlpha(1, duration);
    }

    /// <summary>Fades the group out from full and deactivates its object at the end.</summary>
    public static Tween<float> FadeOut(this CanvasGroup canvasGroup, float duration) =>
        canvasGroup.TweenAlpha(0, duration)
            .OnStart(() => canvasGroup.Alpha = 1)
            .OnComplete(() => canvasGroup.Object.SetActive(false));

    /// <summary>Stops the transform's tweens where they are, sets a uniform scale and punches it by <paramref name="size"/>.</summary>
    public static PunchTween Punch(this Transform transform, float scale, float size, float duration)
    {
        transform.KillTweens();
        transform.LocalScale = new Vector3(scale);
        return transform.PunchScale(new Vector3(size), duration, vibrato: 1, elasticity: 1);
    }

    /// <summary>Scales the object out to (size, size, 0) and back.</summary>
    public static Tween<Vector3> DoPunch(this SceneObject sceneObject, float size, float duration) =>
        sceneObject.Transform.TweenScale(new Vector3(size, size, 0), duration).SetLoops(2, LoopType.Yoyo);
}

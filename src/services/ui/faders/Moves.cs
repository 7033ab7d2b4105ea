using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Ui.Faders;

/// <summary>The sliding faders' moves along one local axis.</summary>
static class Moves
{
    public static readonly Func<Transform, float, float, Tween<float>> Vertical = (t, by, seconds) => t.TweenLocalY(by, seconds);

    public static readonly Func<Transform, float, float, Tween<float>> Horizontal = (t, by, seconds) => t.TweenLocalX(by, seconds);

    /// <summary>Jumps <paramref name="delta"/> away along the axis and moves back to where it was.</summary>
    public static void SlideIn(Transform transform, Func<Transform, float, float, Tween<float>> move, float delta, float duration, Action? onFinished) =>
        move(transform, delta, duration).From(relative: true).OnComplete(() => onFinished?.Invoke());

    /// <summary>Moves <paramref name="delta"/> away, then stands back where it began, so a hidden window reopens at its place.</summary>
    public static void SlideOut(Transform transform, Func<Transform, float, float, Tween<float>> move, float delta, float duration, Action? onFinished)
    {
        var place = transform.Position;
        move(transform, delta, duration).SetRelative().OnComplete(() =>
        {
            transform.Position = place;
            onFinished?.Invoke();
        });
    }
}

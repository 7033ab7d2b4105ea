/*
 * Slides a rectangle between two ends placed symmetrically around a midpoint, which OnCreated
 * works out once from the panel's size, scale and starting place. The SetSliderState overloads all
 * lead to the one that takes a duration and callback, which replaces the running slide with a new
 * one. The toggle methods slide out, wait, then slide back through that same path.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Shared.Tools.Ui;

/// <summary>
/// A panel that slides out of its place by a part of its own size, and back. Its state flips when a slide starts,
/// not when it ends; a toggle holds the panel out for a while on real-time delayed calls, which killing the
/// panel's tweens does not stop.
/// </summary>
public sealed class SlideOutRectangle : Component
{
    internal RectTransform? slidingBody;
    internal SlidingDirection slidingDirection;
    internal bool isActiveAtStartup;
    internal float defaultSlidingDuration = 1;
    internal float defaultToggleDuration = 2.5f;
    internal float normalizedSlidingPart = 1;
    internal float additionalSlideValue;
    internal Ease slidingEaseType = Ease.OutQuint;
    internal UiEvent onTogglingOn = new();
    internal UiEvent onTogglingOff = new();
    bool isCurrentlyActive;
    Vector2 transitionVector;
    Vector2 slidingAnchor;

    public bool IsCurrentlyOut => isCurrentlyActive;

    RectTransform Body => slidingBody ??= Require<RectTransform>();

    public void SetSliderState(bool isOut) => SetSliderState(isOut, defaultSlidingDuration, null);

    public void SetSliderState(bool isOut, Action? callback) => SetSliderState(isOut, defaultSlidingDuration, callback);

    public void SetSliderState(bool isOut, float duration) => SetSliderState(isOut, duration, null);

    public void SetSliderState(bool isOut, float duration, Action? callback)
    {
        Body.Transform.KillTweens();
        Tweens.Kill(Body);
        // The ends lie half the transition vector either side of the midpoint, and the additional
        // value pushes both further apart. Sliding right with a width of 100, scale 1 and an inner
        // end at x = 0, the midpoint is 50 and the ends are 100 and 0; an additional 10 makes them
        // 110 and -10.
        var target = slidingAnchor + transitionVector * (isOut ? 0.5f : -0.5f) + Direction * additionalSlideValue * (isOut ? 1 : -1);
        // Raised only on a real change and before the field is updated, so a listener that reads
        // IsCurrentlyOut still sees the old state.
        if (isOut != isCurrentlyActive)
            (isOut ? onTogglingOn : onTogglingOff).Invoke();
        isCurrentlyActive = isOut;
        var tween = Body.TweenAnchoredPosition(target, duration).SetEase(slidingEaseType);
        if (callback is not null)
            tween.OnComplete(callback);
    }

    public void ToggleSlider() => ToggleSliderFor(defaultToggleDuration, null);

    public void ToggleSliderFor(float isOnDuration, Action? callback)
    {
        Tweens.Kill(Body);
        // A panel already out only gets the wait; otherwise the wait starts once the slide out has
        // completed, so the defaults give 1 + 2.5 seconds before the return.
        if (isCurrentlyActive)
        {
            Hold(isOnDuration, callback);
            return;
        }
        SetSliderState(true, defaultSlidingDuration, () => Hold(isOnDuration, callback));
    }

    protected override void OnCreated()
    {
        var size = Body.Rect.Size;
        var scale = Body.Transform.LocalScale;
        var p = normalizedSlidingPart;
        transitionVector = slidingDirection switch
        {
            SlidingDirection.Upside => new Vector2(0, p * size.Y * scale.Y),
            SlidingDirection.Downside => new Vector2(0, -p * size.Y * scale.Y),
            SlidingDirection.Left => new Vector2(-p * size.X * scale.X, 0),
            _ => new Vector2(p * size.X * scale.X, 0),
        };
        // The panel's placed position counts as its outer end when active at startup, else as its
        // inner end.
        slidingAnchor = Body.AnchoredPosition + transitionVector * (isActiveAtStartup ? -0.5f : 0.5f);
        isCurrentlyActive = isActiveAtStartup;
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(Body, complete: true);
        Tweens.Kill(this, complete: true);
    }

    Vector2 Direction => slidingDirection switch
    {
        SlidingDirection.Upside => Vector2.UnitY,
        SlidingDirection.Downside => -Vector2.UnitY,
        SlidingDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>
    /// The callback is handed to the slide back, so it runs when the panel is in again, not when
    /// the wait ends.
    /// </summary>
    void Hold(float seconds, Action? callback) =>
        Tweens.DelayedCall(seconds, () => SetSliderState(false, defaultSlidingDuration, callback));
}

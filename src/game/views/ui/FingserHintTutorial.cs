/*
 * Shows a looping hand hint when the executer raises its event and takes it away at the end of the
 * next drag. Show slows the game, listens for the drag and starts an endless tween sequence; Hide
 * undoes each of these, and runs on destruction too if the hint is still up. The shown flag tells
 * whether there is anything to undo.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Time;
using Merrowin.Platform.Tweens;
using Vorlyn.Input;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// The tutorial's hand: when the hero's aim first falls on an enemy it shows a finger drawing down, over and over,
/// with the game slowed, until the player lets go of a drag. Whenever it goes, time and the physics step are back
/// to normal, even when its window closes under it.
/// </summary>
public sealed class FingserHintTutorial : Component
{
    internal CanvasGroup parentCanvasGroup = null!;
    internal CanvasGroup canvasGroup = null!;

    [Header("Settings")]
    internal float movementY = 300;
    internal float scaleAmount = 0.15f;

    [Header("Durations")]
    internal float showTime = 0.25f;
    internal float hideTime = 0.25f;
    internal float scaleTime = 0.2f;
    internal float moveTime = 0.8f;

    [Header("Slowmo")]
    internal float timeScale = 0.2f;

    [Inject]
    internal TutorialExecuter tutorialExecuter = null!;
    Vector3 initialPosition;
    Vector3 initialScale;
    Sequence? sequence;
    bool shown;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    public bool IsShown => shown;

    protected override void OnCreated()
    {
        parentCanvasGroup.Alpha = 0;
        tutorialExecuter.OnExecusion += Show;
        // The resting pose is read before any tween moves the hand, since every pass resets to it
        // and measures its targets from it.
        initialPosition = canvasGroup.Transform.LocalPosition;
        initialScale = canvasGroup.Transform.LocalScale;
    }

    protected override void OnDestroyed()
    {
        tutorialExecuter.OnExecusion -= Show;
        if (shown)
            Hide();
    }

    void Show()
    {
        shown = true;
        parentCanvasGroup.Alpha = 1;
        InputProvider.OnDragEnd += OnDragEnd;
        Time.TimeScale = timeScale;
        // The physics step shrinks with the time scale, so steps keep their real-time rate: at
        // 0.2, a fifth of the game time passes per second in steps a fifth as long.
        Time.FixedDeltaTime *= timeScale;
        var hand = canvasGroup.Transform;
        // Unscaled time keeps a pass at its full pace, 1.7 seconds with the default durations,
        // while the game is slowed.
        sequence = Tweens.Sequence().SetUpdate(unscaled: true).SetLoops(-1).SetTarget(this);
        // The previous pass left the hand movementY lower, so it is put back while invisible.
        sequence.AppendCallback(() =>
        {
            hand.LocalPosition = initialPosition;
            hand.LocalScale = initialScale;
            canvasGroup.Alpha = 0;
        });
        sequence.Append(Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1, showTime));
        sequence.Append(hand.TweenScale(initialScale - new Vector3(scaleAmount), scaleTime));
        sequence.Append(Tweens.To(() => hand.LocalPosition.Y, y => hand.LocalPosition = hand.LocalPosition with { Y = y }, initialPosition.Y - movementY, moveTime));
        sequence.Append(hand.TweenScale(initialScale, scaleTime));
        sequence.Append(Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0, hideTime));
    }

    void OnDragEnd(DragInfo drag) => Hide();

    void Hide()
    {
        shown = false;
        parentCanvasGroup.Alpha = 0;
        sequence?.Kill();
        sequence = null;
        InputProvider.OnDragEnd -= OnDragEnd;
        Time.TimeScale = 1;
        // Set to the default outright, not divided back by timeScale, so no rounding error builds
        // up.
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
    }
}

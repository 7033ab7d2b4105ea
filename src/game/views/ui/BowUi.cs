using System.Collections;
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Input;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// The bow gauge under the finger: shown where the finger presses, its string drawn down as far as the hero draws
/// the bow, following at a limited speed so that a sudden full draw still shows as a pull.
/// </summary>
public sealed class BowUi : Component
{
    internal RectTransform leftPoint = null!;
    internal RectTransform rightPoint = null!;
    internal RectTransform movePoint = null!;
    internal RectTransform leftString = null!;
    internal RectTransform rightString = null!;
    internal float speed = 6;
    internal CanvasGroup canvasGroup = null!;
    internal float updateTime = 0.01f;
    RectTransform body = null!;
    Routine? update;
    float centerPosition;
    float height;
    Vector3 holdPosition;
    (Vector2 Min, Vector2 Max) reach;
    PlayerView? hero;

    [Inject]
    public IPlayerLevel LevelViewProvider { get; set; } = null!;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    public Vector3 HoldPosition => holdPosition;

    protected override void OnStart()
    {
        body = Require<RectTransform>();
        height = body.SizeDelta.Y;
        centerPosition = 0;
        reach = Reach();
        PlaceMovePoint(height);
        Follow(LevelViewProvider.Player);
        InputProvider.OnPointerDown += Show;
        InputProvider.OnPointerUp += Hide;
        Hide();
    }

    protected override void OnDestroyed()
    {
        if (hero is not null)
            hero.OnShootingEnded -= Hide;
        InputProvider.OnPointerDown -= Show;
        InputProvider.OnPointerUp -= Hide;
    }

    /// <summary>
    /// Takes the level's hero as the one whose draw is shown: a level started again may spawn its hero after the
    /// gauge has started, and the gauge would show the slack bow of the hero before.
    /// </summary>
    void Follow(PlayerView current)
    {
        if (current == hero)
            return;
        if (hero is not null)
            hero.OnShootingEnded -= Hide;
        hero = current;
        hero.OnShootingEnded += Hide;
    }

    void Show(Vector2 position)
    {
        Follow(LevelViewProvider.Player);
        holdPosition = new Vector3(position.X, position.Y, 0);
        body.AnchoredPosition = position;
        body.AnchoredPosition += Inward();
        StopRoutine(update);
        update = StartRoutine(UpdateDraw());
        canvasGroup.Alpha = 1;
    }

    /// <summary>
    /// How far the gauge must move to show whole on its screen: a press near an edge would put the limbs, the
    /// drawn nock or the arrow past it.
    /// </summary>
    Vector2 Inward()
    {
        var at = Vector2.Transform(Vector2.Zero, body.LocalToCanvas);
        var screen = body.Object.Parent?.Get<RectTransform>() is { } parent ? parent.CanvasRect : Canvas.ScreenRect;
        var (min, max) = (at + reach.Min, at + reach.Max);
        return Vector2.Max(screen.Min - min, Vector2.Zero) - Vector2.Max(max - screen.Max, Vector2.Zero);
    }

    /// <summary>Everything the gauge shows, slack and at full draw, as offsets from its own place on the canvas.</summary>
    (Vector2 Min, Vector2 Max) Reach()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var nock in (float[])[0, height])
        {
            PlaceMovePoint(nock);
            foreach (var part in body.Object.GetAllInChildren<RectTransform>())
                (min, max) = (Vector2.Min(min, part.CanvasRect.Min), Vector2.Max(max, part.CanvasRect.Max));
        }
        var at = Vector2.Transform(Vector2.Zero, body.LocalToCanvas);
        return (min - at, max - at);
    }

    void Hide(Vector2 position) => Hide();

    void Hide()
    {
        StopRoutine(update);
        update = null;
        canvasGroup.Alpha = 0;
        PlaceMovePoint(height);
    }

    IEnumerator UpdateDraw()
    {
        var wait = Wait.Realtime(updateTime);
        while (true)
        {
            PlaceMovePoint(NextHeight());
            yield return wait;
        }
    }

    float NextHeight()
    {
        var current = movePoint.AnchoredPosition.Y / height;
        var target = 1 - (hero?.Tension ?? 0);
        var step = speed * updateTime;
        var next = MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
        return next * height;
    }

    void PlaceMovePoint(float y)
    {
        movePoint.AnchoredPosition = new Vector2(centerPosition, y);
        LayString(leftString, leftPoint);
        LayString(rightString, rightPoint);
    }

    // A string runs from its tip to the nock; when the two meet it keeps its last angle and shrinks to nothing.
    void LayString(RectTransform line, RectTransform tip)
    {
        var d = movePoint.AnchoredPosition - tip.AnchoredPosition;
        var length = d.Length();
        if (length > 1e-5f)
            line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
        line.SizeDelta = new Vector2(length, line.SizeDelta.Y);
        line.AnchoredPosition = tip.AnchoredPosition + d * 0.5f;
    }
}

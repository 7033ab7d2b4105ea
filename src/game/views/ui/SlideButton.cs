using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// A button that slides its panel out and back; a shown panel slides back by itself once it has been left alone
/// for a while. A tap while the panel moves does nothing.
/// </summary>
public sealed class SlideButton : Component
{
    internal RectTransform moveGroup = null!;
    internal bool isHidden = true;
    internal SlideType slideType;
    internal float targetPosition;
    internal float startPosition;
    internal float moveTime = 0.3f;
    internal float showTime = 3f;
    bool isMoving;
    Tween? pendingHide;

    public bool IsHidden => isHidden;

    public bool IsMoving => isMoving;

    protected override void OnStart()
    {
        Require<Button>().OnClick.AddListener(Toggle);
        if (!isHidden)
            ScheduleHide();
    }

    protected override void OnDestroyed() => pendingHide?.Kill();

    public void Toggle()
    {
        if (isMoving)
            return;
        pendingHide?.Kill();
        pendingHide = null;
        isMoving = true;
        isHidden = !isHidden;
        Move();
        if (!isHidden)
            ScheduleHide();
    }

    /// <summary>Keeps a shown panel out for its whole while again from now, as the player is still using it.</summary>
    public void KeepOut()
    {
        if (isHidden)
            return;
        pendingHide?.Kill();
        ScheduleHide();
    }

    void ScheduleHide() => pendingHide = Tweens.DelayedCall(moveTime + showTime, Toggle, unscaled: true);

    void Move()
    {
        var end = isHidden ? startPosition : targetPosition;
        Tween tween = slideType == SlideType.Horizontal
            ? Tweens.To(() => moveGroup.AnchoredPosition.X, x => moveGroup.AnchoredPosition = new Vector2(x, moveGroup.AnchoredPosition.Y), end, moveTime)
            : Tweens.To(() => moveGroup.AnchoredPosition.Y, y => moveGroup.AnchoredPosition = new Vector2(moveGroup.AnchoredPosition.X, y), end, moveTime);
        tween.SetEase(Ease.OutCubic).SetTarget(moveGroup).OnComplete(() => isMoving = false);
    }
}

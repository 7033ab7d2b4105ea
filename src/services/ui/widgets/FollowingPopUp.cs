using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Tweens;

namespace Merrowin.Ui;

/// <summary>
/// A pop-up that stands over a point of the world, following it after every frame, and closes itself as soon as
/// the point is gone. It lets drags pass.
/// </summary>
public abstract class FollowingPopUp<T> : Window where T : class, IFolowee
{
    Canvas? canvas;

    public T? Folowee { get; set; }

    public override bool IsBlockingDrag => false;

    public void Init(T folowee)
    {
        if (folowee.Anchor is null)
            Close();
        Folowee = folowee;
        canvas = Object.GetInParent<Canvas>();
        UpdatePosition();
        InitInternal();
    }

    /// <summary>Grows from nothing with an overshoot after <paramref name="delay"/> seconds.</summary>
    public void AnimateShow(float duration, float delay)
    {
        if (Folowee?.Anchor is null)
        {
            Close();
            return;
        }
        Transform.TweenScale(Transform.LocalScale, duration).From(Vector3.Zero).SetEase(Ease.OutBack).SetDelay(delay);
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (Folowee?.Anchor is not { } anchor || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(anchor, Canvas.ScreenSize);
        var area = canvas?.Get<RectTransform>()?.Rect ?? Canvas.ScreenRect;
        Transform.LocalPosition = new Vector3((screen.X / Canvas.ScreenSize.X - 0.5f) * area.Width, (screen.Y / Canvas.ScreenSize.Y - 0.5f) * area.Height, 0);
    }

    protected virtual void InitInternal()
    {
    }

    protected override void OnLateFrame()
    {
        if (Folowee is null)
            return;
        if (Folowee.Anchor is null)
            Close();
        else
            UpdatePosition();
    }
}

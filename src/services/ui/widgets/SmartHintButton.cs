using System.Numerics;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Merrowin.Utils;

namespace Vorlyn.Pondrel.View.UI.HUD.Elements.Buttons;

/// <summary>
/// A button with a hint badge that pops in when there is something to see and shrinks away when it is seen.
/// Subclasses say what to listen to and what a click does.
/// </summary>
public abstract class SmartHintButton : Component
{
    internal SceneObject? hintObject;

    protected Tween? moveTween;

    public bool IsActive { get; private set; }

    public abstract void OnClick();

    protected abstract void Subscribe();

    protected abstract void Init();

    protected abstract void Unsubscribe();

    public void TryShow()
    {
        if (!IsActive && hintObject is not null)
        {
            var badge = hintObject.Transform;
            if (badge.IsTweening())
            {
                badge.KillTweens();
                badge.LocalScale = Vector3.One;
                badge.Punch(1, 0.2f, 0.5f);
            }
            else
            {
                badge.TweenScale(badge.LocalScale, 0.15f).From(Vector3.Zero).SetEase(Ease.OutBack);
            }
            hintObject.SetActive(true);
        }
        moveTween?.Rewind();
        IsActive = true;
        Init();
    }

    public void TryHide()
    {
        var wasActive = IsActive;
        IsActive = false;
        if (!wasActive || hintObject is null)
            return;
        var badge = hintObject;
        badge.Transform.TweenScale(0, 0.12f).OnComplete(() =>
        {
            badge.Transform.LocalScale = Vector3.One;
            badge.SetActive(false);
        });
        moveTween?.Rewind();
    }

    protected override void OnStart() => Subscribe();

    protected override void OnDestroyed() => Unsubscribe();
}

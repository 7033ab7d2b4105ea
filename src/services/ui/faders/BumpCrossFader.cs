using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Tweens;
using Merrowin.Utils;

namespace Merrowin.Ui.Faders;

/// <summary>Pops open from a smaller size with an overshoot while fading in; shrinks a little while fading out.</summary>
public sealed class BumpCrossFader : UiFader
{
    internal float scale = 0.8f;
    internal float time = 0.2f;
    internal CanvasGroup? cg;

    public override void FadeIn(Action? onFinished)
    {
        Transform.TweenScale(new Vector3(scale), time).From().SetEase(Ease.OutBack).OnComplete(() => onFinished?.Invoke());
        cg!.FadeIn(0.1f);
    }

    /// <summary>On a window already destroyed, does nothing and never reports an end.</summary>
    public override void FadeOut(Action? onFinished)
    {
        if (IsDestroyed || Object.IsDestroyed)
            return;
        Transform.TweenScale(0.9f, 0.15f);
        cg!.FadeOut(0.15f).OnComplete(() => onFinished?.Invoke());
    }

    protected override void OnCreated() => cg ??= Get<CanvasGroup>() ?? Object.Add(new CanvasGroup());
}

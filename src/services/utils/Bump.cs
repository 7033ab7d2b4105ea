using System.Numerics;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Brackwen.Ostmere.Shared.Utils;

/// <summary>An endless scale pulse while its object is active, unless switched by hand.</summary>
public sealed class Bump : Component
{
    internal float scaleValue = 1.1f;
    internal float scaleTime = 0.7f;
    internal bool manualSwitch;
    internal Ease ease = Ease.InOutSine;
    Tween? tween;

    /// <summary>True starts the pulse, false cancels it. (The component's own enabled flag is a different thing.)</summary>
    public bool Pulsing
    {
        set
        {
            if (value)
                Pulse();
            else
                Cancel();
        }
    }

    protected override void OnEnabled()
    {
        if (!manualSwitch)
            Pulse();
    }

    protected override void OnDisabled() => Cancel();

    void Pulse()
    {
        Cancel();
        tween = Transform.TweenScale(scaleValue, scaleTime).SetLoops(-1, LoopType.Yoyo).SetEase(ease);
    }

    void Cancel()
    {
        if (tween is null)
            return;
        tween.Kill();
        tween.Rewind();
        tween = null;
        Transform.LocalScale = Vector3.One;
    }
}

using System.Collections;
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Input;

/// <summary>
/// The joystick's graphic: hidden until a finger goes down, then a centre mark and a bar that stretches while the
/// finger is pulled below the start, fading out after each drag. Its rectangles are anchored at the lower left of a
/// full-screen parent, so screen positions place them.
/// </summary>
public sealed class JoystickView : InjectableView<JoystickView>
{
    const float FadeTime = 0.2f;

    internal float size;
    internal float threshold;
    internal bool isVisible = true;
    internal RectTransform originMarker = null!;
    internal RectTransform span = null!;
    internal List<Graphic> images = [];
    internal float spanCoef = 4;

    Tween? scaling;
    Tween? fade;

    [Inject]
    public Joystick Joystick { get; set; } = null!;

    protected override void OnStart()
    {
        Joystick.Size = size;
        Joystick.Threshold = threshold;
        Joystick.OnStart += OnJoystickStart;
        Joystick.OnEnd += OnJoystickEnd;
        SetAlpha(0);
    }

    protected override void OnDestroyed()
    {
        if (Joystick is null)
            return;
        Joystick.OnStart -= OnJoystickStart;
        Joystick.OnEnd -= OnJoystickEnd;
    }

    public void Init(float radius) => Joystick.Size = radius;

    public void UpdateColor(float t)
    {
        t = Math.Clamp(t, 0, 1);
        foreach (var image in images)
            image.Color = new Color(1, 1 - t, 1 - t, 1);
    }

    void OnJoystickStart()
    {
        if (!isVisible)
            return;
        scaling?.Kill();
        fade?.Kill();
        originMarker.AnchoredPosition = Joystick.Position;
        span.AnchoredPosition = Joystick.Position;
        StartRoutine(nameof(UpdateView));
        SetAlpha(1);
    }

    void OnJoystickEnd()
    {
        if (!isVisible)
            return;
        StopRoutine(nameof(UpdateView));
        scaling = Tweens.To(() => span.Transform.LocalScale.X, x => span.Transform.LocalScale = span.Transform.LocalScale with { X = x }, 1, FadeTime);
        fade = Tweens.Value(1, 0, FadeTime, SetAlpha);
        foreach (var image in images)
            image.Color = Color.White;
    }

    IEnumerator UpdateView()
    {
        while (true)
        {
            UpdateScale();
            UpdateRotation();
            yield return null;
        }
    }

    /// <summary>The bar stretches only while the finger is below the start point.</summary>
    void UpdateScale()
    {
        var distance = Joystick.Direction.Y < 0 ? Joystick.Distance : 0;
        var scale = span.Transform.LocalScale;
        span.Transform.LocalScale = scale with { X = MathF.Max(distance / span.SizeDelta.Y * spanCoef, 1) };
    }

    void UpdateRotation()
    {
        span.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        originMarker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    }

    void SetAlpha(float alpha)
    {
        foreach (var image in images)
            image.Color = image.Color.WithAlpha(alpha);
    }
}

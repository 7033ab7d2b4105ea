/*
 * Turns a press or drag along the control into a number between two bounds, and shows it as a fill
 * amount and a handle position. Pointer events go to SetFromPointer, which maps the canvas point
 * to a fraction of the control's width and assigns Value. Set then rounds, clamps and stores the
 * number, redraws, and raises the event.
 */
using System.Numerics;

namespace Merrowin.Platform.Canvas;

/// <summary>A value between two bounds, set by pressing or dragging along the control; it fills its fill image.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    internal float minValue;
    internal float maxValue = 1;
    internal float value;
    internal bool wholeNumbers;
    internal Image? fill;
    internal RectTransform? handle;

    public float MinValue
    {
        get => minValue;
        set => minValue = value;
    }

    public float MaxValue
    {
        get => maxValue;
        set => maxValue = value;
    }

    public Image? Fill
    {
        get => fill;
        set => fill = value;
    }

    public RectTransform? Handle
    {
        get => handle;
        set => handle = value;
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            SetFromPointer(e.Position);
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        Show();
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        var rect = Require<RectTransform>();
        if (!Matrix3x2.Invert(rect.LocalToCanvas, out var inverse))
            return;
        // In local space the pivot is the origin and r.X the left edge: with a width of 200 and a
        // centred pivot, local X 50 gives (50 + 100) / 200 = 0.75.
        var local = Vector2.Transform(canvasPoint, inverse);
        var r = rect.Rect;
        var t = Math.Clamp((local.X - r.X) / r.Width, 0, 1);
        Value = minValue + t * (maxValue - minValue);
    }

    void Set(float v, bool notify)
    {
        // Rounding comes before clamping so that fractional bounds still hold: 2.8 rounds to 3,
        // and a maximum of 2.6 then brings it down to 2.6.
        v = Math.Clamp(wholeNumbers ? MathF.Round(v) : v, minValue, maxValue);
        if (v == value)
            return;
        // The value is stored and shown before the event, so a listener that reads Value gets the
        // new one.
        value = v;
        Show();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    void Show()
    {
        var t = NormalizedValue;
        if (fill is not null)
        {
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = t;
        }
        if (handle is not null)
        {
            handle.AnchorMin = new Vector2(t, 0.5f);
            handle.AnchorMax = new Vector2(t, 0.5f);
        }
    }
}

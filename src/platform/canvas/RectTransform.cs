using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Places a canvas element inside its parent's rectangle. The anchors mark a part of the parent's rectangle (a point
/// when they are equal, a stretch when not); the size delta is added to that part's size; the pivot is the point of
/// the element that sits at the anchors' pivot point plus the anchored position. The transform's local position
/// is added on top, so a move tween of the transform shifts the element from its place; the transform's scale and
/// rotation about z apply around the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    internal Vector2 anchorMin = new(0.5f);
    internal Vector2 anchorMax = new(0.5f);
    internal Vector2 pivot = new(0.5f);
    internal Vector2 sizeDelta = new(100);
    internal Vector2 anchoredPosition;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    /// <summary>The element's rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Object.Get<Canvas>() is { IsRoot: true } ? Canvas.ScreenRect : LocalRect(ParentRect);

    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle this element is laid out in: the nearest ancestor element's, or the canvas's.</summary>
    public Rect ParentRect
    {
        get
        {
            for (var o = Object.Parent; o is not null; o = o.Parent)
            {
                if (o.Get<Canvas>() is { IsRoot: true })
                    return Canvas.ScreenRect;
                if (o.Get<RectTransform>() is { } rect)
                    return rect.Rect;
            }
            return Canvas.ScreenRect;
        }
    }

    /// <summary>From this element's space to the canvas's (1080 × 1920, y up).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var m = Matrix3x2.Identity;
            for (var o = Object; o is not null && o.Get<Canvas>() is not { IsRoot: true }; o = o.Parent)
            {
                if (o.Get<RectTransform>() is { } rect)
                    m *= rect.LocalToParent(rect.ParentRect);
            }
            return m;
        }
    }

    /// <summary>The bounds of the element on the canvas.</summary>
    public Rect CanvasRect
    {
        get
        {
            var r = Rect;
            var m = LocalToCanvas;
            Span<Vector2> corners = [Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m), Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m)];
            var min = corners[0];
            var max = corners[0];
            foreach (var c in corners)
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
            return new Rect(min, max - min);
        }
    }

    /// <summary>The element's rectangle for a given parent rectangle, pivot at the origin.</summary>
    public Rect LocalRect(Rect parent)
    {
        var size = (anchorMax - anchorMin) * parent.Size + sizeDelta;
        return new Rect(-pivot * size, size);
    }

    /// <summary>From this element's space to its parent's, for a given parent rectangle.</summary>
    public Matrix3x2 LocalToParent(Rect parent)
    {
        var min = parent.PointAt(anchorMin);
        var max = parent.PointAt(anchorMax);
        var offset = Transform.LocalPosition;
        var place = min + (max - min) * pivot + anchoredPosition + new Vector2(offset.X, offset.Y);
        var scale = Transform.LocalScale;
        var angle = Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(place);
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Anchors a point of the parent (0..1 each way) and gives the element a fixed size there.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivotPoint = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }
}

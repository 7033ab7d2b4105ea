/*
 * Arrange keeps one running offset down the children, rewriting each one's anchors, pivot, width
 * and position. The properties only store settings, so a change shows at the next Arrange call.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// Stacks the active children from the top down with a spacing, stretched to the width inside the padding; with
/// <c>fitHeight</c> the element grows or shrinks to hold them.
/// </summary>
public sealed class VerticalLayout : Component
{
    internal float spacing = 16;
    internal float paddingTop;
    internal float paddingBottom;
    internal float paddingSide;
    internal bool fitHeight;

    public float Spacing
    {
        get => spacing;
        set => spacing = value;
    }

    public float PaddingTop
    {
        get => paddingTop;
        set => paddingTop = value;
    }

    public float PaddingBottom
    {
        get => paddingBottom;
        set => paddingBottom = value;
    }

    public float PaddingSide
    {
        get => paddingSide;
        set => paddingSide = value;
    }

    public bool FitHeight
    {
        get => fitHeight;
        set => fitHeight = value;
    }

    internal void Arrange(Rect own)
    {
        var y = paddingTop;
        foreach (var child in Transform.Children)
        {
            if (!child.Object.ActiveSelf || child.Object.Get<RectTransform>() is not { } rect)
                continue;
            rect.anchorMin = new Vector2(0, 1);
            rect.anchorMax = new Vector2(1, 1);
            rect.pivot = new Vector2(0.5f, 1);
            // The anchors span the parent's width, so X is a difference from it: a side padding of
            // 10 gives -20. The height stays the child's own.
            rect.sizeDelta = new Vector2(-2 * paddingSide, rect.sizeDelta.Y);
            rect.AnchoredPosition = new Vector2(0, -y);
            y += rect.sizeDelta.Y * rect.Transform.LocalScale.Y + spacing;
        }
        if (fitHeight && Object.Get<RectTransform>() is { } self)
        {
            // The last child also added a spacing, taken off here: heights 40 and 60, spacing 16,
            // no padding give 132 - 16 = 116.
            var content = Math.Max(0, y - spacing) + paddingBottom;
            // Adding the difference from the current height holds for stretched anchors too, where
            // sizeDelta is not the height itself.
            self.sizeDelta = new Vector2(self.sizeDelta.X, self.sizeDelta.Y + content - own.Height);
        }
    }
}

using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>Where a graphic is drawn this frame: its matrix to the canvas, its own rectangle and the alpha above it.</summary>
public readonly record struct CanvasPlacement(Matrix3x2 ToCanvas, Rect Rect, float Alpha);

/// <summary>
/// Something a canvas draws on its object's rectangle. A raycast target takes the pointer: the topmost one under
/// it is where pointer events go.
/// </summary>
public abstract class Graphic : Component
{
    internal Color color = Color.White;
    internal bool raycastTarget = true;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>A tint that a control multiplies in for its state (pressed, disabled).</summary>
    public Color Tint { get; set; } = Color.White;

    internal CanvasSystem? System => Object.Scene is { } scene ? scene.Engine.Canvas : null;

    /// <summary>Adds this graphic's quads to the mesh.</summary>
    protected internal abstract void Populate(CanvasMesh mesh, in CanvasPlacement placement);

    protected Color Final(Color c, float alpha) => (c * Tint) with { A = c.A * Tint.A * alpha };
}

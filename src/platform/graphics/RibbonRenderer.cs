namespace Merrowin.Platform.Graphics;

/// <summary>A band that always faces the camera, unlit and casting no shadow, its colour running from one end to the other.</summary>
public abstract class RibbonRenderer : Renderer
{
    internal float width;
    internal Color startColor = Color.White;
    internal Color endColor;

    private protected RibbonRenderer(float width, Color endColor)
    {
        this.width = width;
        this.endColor = endColor;
        materials = [Material.DefaultUnlit];
        castsShadows = false;
    }

    public float Width
    {
        get => width;
        set => width = value;
    }

    public Color StartColor
    {
        get => startColor;
        set => startColor = value;
    }

    public Color EndColor
    {
        get => endColor;
        set => endColor = value;
    }
}

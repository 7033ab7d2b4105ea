namespace Tavrin.Graphics;

/// <summary>A rectangle of the window in pixels, from its bottom-left corner as GL counts.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>The largest rectangle of the given aspect centred in a window, with bars on the other sides.</summary>
    public static ViewportRect Letterbox(int windowWidth, int windowHeight, float aspect)
    {
        var width = windowWidth;
        var height = (int)MathF.Round(width / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * aspect);
        }
        return new ViewportRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}

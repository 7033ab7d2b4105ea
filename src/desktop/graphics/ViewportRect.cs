using System.Numerics;
using Merrowin.Platform.Canvas;

namespace Tavrin.Graphics;

/// <summary>A rectangle of the window in pixels, from its bottom-left corner as GL counts.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    /// <summary>The largest rectangle of the given aspect centred in a window: the whole height of a wide one, the whole width of a tall one.</summary>
    public static ViewportRect Centred(int windowWidth, int windowHeight, float aspect)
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

    /// <summary>
    /// The whole window in the units of the screen that this rectangle shows, the screen's lower left at (0, 0):
    /// what lies beside or above and below the screen reaches past 0 and past <paramref name="screen"/>.
    /// </summary>
    public Rect WindowOnScreen(int windowWidth, int windowHeight, Vector2 screen)
    {
        if (Width <= 0 || Height <= 0)
            return new Rect(Vector2.Zero, screen);
        var scale = new Vector2(screen.X / Width, screen.Y / Height);
        return new Rect(-X * scale.X, -Y * scale.Y, windowWidth * scale.X, windowHeight * scale.Y);
    }

    /// <summary>A rectangle of the screen that this rectangle shows, in the window's pixels.</summary>
    public ViewportRect OfScreen(Rect area, Vector2 screen)
    {
        var scale = new Vector2(Width / screen.X, Height / screen.Y);
        var x0 = (int)MathF.Round(X + area.X * scale.X);
        var y0 = (int)MathF.Round(Y + area.Y * scale.Y);
        var x1 = (int)MathF.Round(X + (area.X + area.Width) * scale.X);
        var y1 = (int)MathF.Round(Y + (area.Y + area.Height) * scale.Y);
        return new ViewportRect(x0, y0, x1 - x0, y1 - y0);
    }
}

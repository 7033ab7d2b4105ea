namespace Merrowin.Platform.Canvas;

/// <summary>A picture for the canvas: straight-alpha RGBA pixels, top row first, made in code.</summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width} × {height} × 4 bytes, not {rgba.Length}");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Draws a sprite with a vector recipe on a square or rectangular board of the given size.</summary>
    public static Sprite Draw(string name, int width, int height, Action<SpritePainter> recipe)
    {
        var painter = new SpritePainter(width, height);
        recipe(painter);
        return new Sprite(name, width, height, painter.ToRgba());
    }

    public override string ToString() => Name;
}

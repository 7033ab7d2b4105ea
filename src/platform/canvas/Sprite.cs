namespace Merrowin.Platform.Canvas;

/// <summary>A picture for the canvas: straight-alpha RGBA pixels, top row first, made in code.</summary>
public sealed class Sprite
{
    readonly Lazy<byte[]> rgba;

    public Sprite(string name, int width, int height, byte[] rgba)
        : this(name, width, height, new Lazy<byte[]>(rgba))
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width} × {height} × 4 bytes, not {rgba.Length}");
    }

    Sprite(string name, int width, int height, Lazy<byte[]> rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"Sprite '{name}' cannot be {width} × {height}");
        Name = name;
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba => rgba.Value;

    /// <summary>
    /// A sprite drawn with a vector recipe on a square or rectangular board of the given size. The recipe runs on a
    /// pool thread from now on, so neither the start nor the frame that first shows the sprite waits for it; reading
    /// the pixels before it is done waits for it.
    /// </summary>
    public static Sprite Draw(string name, int width, int height, Action<SpritePainter> recipe)
    {
        var sprite = new Sprite(name, width, height, new Lazy<byte[]>(() =>
        {
            var painter = new SpritePainter(width, height);
            recipe(painter);
            return painter.ToRgba();
        }));
        _ = Task.Run(() => sprite.rgba.Value);
        return sprite;
    }

    public override string ToString() => Name;
}

using System.Buffers.Binary;

namespace Tavrin.Tests.Host;

/// <summary>A window's pixels as 8-bit RGB, from an X window dump.</summary>
sealed class Picture(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>The share of the pixels in a box that are near a colour.</summary>
    public float Share(int x0, int y0, int x1, int y1, (int R, int G, int B) colour, int tolerance)
    {
        var near = 0;
        var all = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var (r, g, b) = this[x, y];
                all++;
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                    near++;
            }
        }
        return all == 0 ? 0 : (float)near / all;
    }

    /// <summary>
    /// Reads a ZPixmap dump of a 24-bit TrueColor window, as xwd writes on this kind of server; a dump cut short
    /// (the window went away while it was read) gives an empty picture.
    /// </summary>
    public static Picture FromXwd(byte[] data)
    {
        const int fields = 25;
        if (data.Length < fields * 4)
            return new Picture(0, 0, []);
        uint U(int field) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(field * 4));
        var headerSize = (int)U(0);
        var width = (int)U(4);
        var height = (int)U(5);
        var byteOrder = U(7);
        var bitsPerPixel = (int)U(11);
        var bytesPerLine = (int)U(12);
        var colourCount = (int)U(19);
        var pixels = headerSize + colourCount * 12;
        if (bitsPerPixel != 32 || data.Length < (long)pixels + (long)height * bytesPerLine)
            return new Picture(0, 0, []);
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = pixels + y * bytesPerLine + x * (bitsPerPixel / 8);
                var value = byteOrder == 0
                    ? BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at))
                    : BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
                var i = (y * width + x) * 3;
                rgb[i] = (byte)(value >> 16);
                rgb[i + 1] = (byte)(value >> 8);
                rgb[i + 2] = (byte)value;
            }
        }
        return new Picture(width, height, rgb);
    }
}

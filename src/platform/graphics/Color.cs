using System.Globalization;
using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// A colour with straight (not premultiplied) alpha, each channel in [0, 1]; values above 1 are allowed for glow.
/// Models, effects and the interface all paint with it.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the hash is optional), or one of the names that rich text accepts.</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParse(hex, out var color))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        return color;
    }

    /// <summary>A hex colour or one of the names that rich text accepts.</summary>
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        var hex = text.Trim();
        if (Named.TryGetValue(hex.ToLowerInvariant(), out color))
            return true;
        hex = hex.TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour scaled toward black (below 1) or brighter (above 1), alpha kept.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>The same hue, darker towards black by the given part.</summary>
    public Color Darker(float part) => new(R * (1 - part), G * (1 - part), B * (1 - part), A);

    /// <summary>The same hue, lighter towards white by the given part.</summary>
    public Color Lighter(float part) => new(R + (1 - R) * part, G + (1 - G) * part, B + (1 - B) * part, A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);

    /// <summary>The colour packed as bytes R, G, B, A from the lowest byte up, clamped to [0, 1].</summary>
    public uint ToRgba32()
    {
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);
    }

    static readonly Dictionary<string, Color> Named = new()
    {
        ["white"] = White,
        ["black"] = Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
    };
}

using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>The pictures of the in-game views, drawn in code: the bow of the gauge, the hand of the hint, the worlds of the map.</summary>
static class GameSprites
{
    const int Size = 128;

    /// <summary>The limbs of a bow seen from behind the archer: an arch from tip to tip with a wrapped grip at its top.</summary>
    public static readonly Sprite BowLimbs = Sprite.Draw("BowLimbs", 256, 96, p =>
    {
        var wood = Color.FromHex("#A0602F");
        var center = new Vector2(128, 145);
        p.Arc(center, 133, 205, 335, 26, Palette.Ink);
        p.Arc(center, 133, 206, 334, 16, wood);
        p.Arc(center, 128, 215, 325, 5, wood.Lighter(0.4f));
        p.RoundedRect(new(110, 2), new(146, 32), 8, Palette.Ink);
        p.RoundedRect(new(114, 6), new(142, 28), 6, Palette.Gold);
    });

    /// <summary>An arrow pointing up, its nock at the bottom.</summary>
    public static readonly Sprite Arrow = Sprite.Draw("GaugeArrow", 48, 256, p =>
    {
        p.Line(new(24, 36), new(24, 232), 12, Palette.Ink);
        p.Line(new(24, 36), new(24, 232), 6, Color.FromHex("#E9D8A6"));
        p.Polygon(Palette.Ink, new(6, 50), new(24, 2), new(42, 50));
        p.Polygon(Color.FromHex("#B8C0C8"), new(12, 46), new(24, 12), new(36, 46));
        p.Polygon(Palette.Red, new(8, 252), new(22, 230), new(22, 192), new(8, 212));
        p.Polygon(Palette.Red, new(40, 252), new(26, 230), new(26, 192), new(40, 212));
    });

    /// <summary>A pointing hand, white with a dark outline, its fingertip at the top.</summary>
    public static readonly Sprite Hand = Sprite.Draw("Hand", 192, 256, p =>
    {
        void Shape(Color color, float grow)
        {
            p.RoundedRect(new(70 - grow, 12 - grow), new(118 + grow, 136 + grow), 24 + grow, color);
            p.RoundedRect(new(40 - grow, 106 - grow), new(164 + grow, 236 + grow), 44 + grow, color);
            p.RoundedRect(new(116 - grow, 96 - grow), new(150 + grow, 160 + grow), 16 + grow, color);
            p.RoundedRect(new(140 - grow, 116 - grow), new(172 + grow, 172 + grow), 16 + grow, color);
            p.RoundedRect(new(14 - grow, 136 - grow), new(60 + grow, 186 + grow), 22 + grow, color);
        }
        Shape(Palette.Ink, 9);
        Shape(Color.White, 0);
        p.RoundedRect(new(80, 20), new(108, 42), 8, Palette.Cream.Darker(0.08f));
    });

    /// <summary>Crossed swords: the kill counter's mark.</summary>
    public static readonly Sprite Kills = Sprite.Draw("Kills", Size, Size, p =>
    {
        foreach (var flip in (ReadOnlySpan<float>)[1f, -1f])
        {
            Vector2 At(float x, float y) => new(64 + flip * (x - 64), y);
            p.Line(At(24, 24), At(100, 100), 14, Palette.Ink);
            p.Line(At(24, 24), At(100, 100), 7, Color.FromHex("#DDE3EA"));
            p.Line(At(86, 114), At(114, 86), 14, Palette.Ink);
            p.Line(At(86, 114), At(114, 86), 7, Palette.Gold);
            p.Circle(At(112, 112), 9, Palette.Ink);
        }
    });

    /// <summary>The mark of each world on the map: a tree, a cactus, a pine, a tower.</summary>
    public static readonly Sprite[] Worlds =
    [
        Sprite.Draw("WorldMeadow", Size, Size, p =>
        {
            p.RoundedRect(new(56, 68), new(72, 114), 5, Color.White);
            p.Circle(new(64, 52), 36, Color.White);
            p.Circle(new(40, 66), 22, Color.White);
            p.Circle(new(88, 66), 22, Color.White);
        }),
        Sprite.Draw("WorldCanyon", Size, Size, p =>
        {
            p.RoundedRect(new(52, 16), new(76, 116), 12, Color.White);
            p.RoundedRect(new(20, 38), new(40, 78), 10, Color.White);
            p.Line(new(30, 72), new(56, 72), 14, Color.White);
            p.RoundedRect(new(88, 28), new(108, 66), 10, Color.White);
            p.Line(new(72, 60), new(98, 60), 14, Color.White);
        }),
        Sprite.Draw("WorldTundra", Size, Size, p =>
        {
            p.Polygon(Color.White, new(64, 10), new(104, 58), new(24, 58));
            p.Polygon(Color.White, new(64, 36), new(112, 92), new(16, 92));
            p.RoundedRect(new(56, 88), new(72, 118), 4, Color.White);
        }),
        Sprite.Draw("WorldKeep", Size, Size, p =>
        {
            p.RoundedRect(new(30, 36), new(98, 116), 4, Color.White);
            for (var x = 30; x < 98; x += 24)
                p.RoundedRect(new(x, 16), new(x + 14, 38), 3, Color.White);
            p.RoundedRect(new(54, 84), new(74, 116), 10, Palette.Ink.WithAlpha(0.6f));
        }),
    ];
}

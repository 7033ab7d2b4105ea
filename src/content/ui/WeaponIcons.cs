using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>A picture of each bow for the reward window and the progress bar: the bow in its woods with a nocked arrow.</summary>
static class WeaponIcons
{
    const int Size = 256;

    public static Sprite Bow(string name, Color wood, Color trim, Color arrowHead) => Sprite.Draw(name, Size, Size, p =>
    {
        var center = new Vector2(40, 128);
        // The limbs: an arc bulging right, outlined, with gold tips and grip.
        p.Arc(center, 120, -62, 62, 34, Palette.Ink);
        p.Arc(center, 120, -60, 60, 22, wood);
        p.Arc(center, 114, -50, 50, 6, wood.Lighter(0.35f));
        var top = center + 120 * new Vector2(MathF.Cos(-60 * MathF.PI / 180), MathF.Sin(-60 * MathF.PI / 180));
        var bottom = new Vector2(top.X, 256 - top.Y);
        p.Circle(top, 16, Palette.Ink);
        p.Circle(top, 10, trim);
        p.Circle(bottom, 16, Palette.Ink);
        p.Circle(bottom, 10, trim);
        p.RoundedRect(new(146, 104), new(178, 152), 8, Palette.Ink);
        p.RoundedRect(new(150, 108), new(174, 148), 6, trim);
        // The string, drawn back to the nock, and the arrow across the bow.
        var nock = new Vector2(70, 128);
        p.Line(top, nock, 6, Palette.Cream);
        p.Line(bottom, nock, 6, Palette.Cream);
        p.Line(new(58, 128), new(214, 128), 14, Palette.Ink);
        p.Line(new(58, 128), new(214, 128), 7, Color.FromHex("#E9D8A6"));
        p.Polygon(Palette.Ink, new(200, 106), new(250, 128), new(200, 150));
        p.Polygon(arrowHead, new(206, 114), new(240, 128), new(206, 142));
        p.Polygon(Palette.Red, new(40, 108), new(74, 120), new(74, 128), new(48, 128));
        p.Polygon(Palette.Red, new(40, 148), new(74, 136), new(74, 128), new(48, 128));
    });
}

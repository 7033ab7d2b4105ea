/*
 * Draws each icon into a static sprite on a 128 by 128 canvas, where y grows downward and arc
 * angles turn clockwise from the right. Later shapes cover earlier ones, so the order of calls
 * matters where they overlap. The views tint the white shapes through the image's colour, as the
 * kill counter does with Target; Coin has its own golds and is shown untinted.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>The interface's icons, drawn in code in white so that a tint colours them.</summary>
static class IconSprites
{
    const int Size = 128;
    /// <summary>
    /// Static fields are initialised from top to bottom, so this stays above the sprites: a drawing
    /// run during their initialisation would otherwise read a default colour.
    /// </summary>
    static readonly Color Ink = Color.White;

    public static readonly Sprite Play = Sprite.Draw("Play", Size, Size, p =>
        p.Polygon(Ink, new(40, 24), new(108, 64), new(40, 104)));

    public static readonly Sprite Sound = Sprite.Draw("Sound", Size, Size, p =>
    {
        p.Polygon(Ink, new(16, 46), new(38, 46), new(66, 20), new(66, 108), new(38, 82), new(16, 82));
        p.Arc(new(66, 64), 22, -50, 50, 10, Ink);
        p.Arc(new(66, 64), 42, -50, 50, 10, Ink);
    });

    public static readonly Sprite Music = Sprite.Draw("Music", Size, Size, p =>
    {
        p.Circle(new(38, 96), 18, Ink);
        p.Circle(new(94, 84), 18, Ink);
        // Each stem's right edge meets its note head's: 51 + 5 and 38 + 18 are both 56.
        p.Line(new(51, 96), new(51, 26), 10, Ink);
        p.Line(new(107, 84), new(107, 16), 10, Ink);
        p.Polygon(Ink, new(46, 22), new(112, 10), new(112, 32), new(46, 44));
    });

    public static readonly Sprite Vibration = Sprite.Draw("Vibration", Size, Size, p =>
    {
        p.Line(new(46, 20), new(82, 20), 12, Ink);
        p.Line(new(46, 108), new(82, 108), 12, Ink);
        p.Line(new(46, 20), new(46, 108), 12, Ink);
        p.Line(new(82, 20), new(82, 108), 12, Ink);
        p.Circle(new(64, 94), 6, Ink);
        p.Line(new(22, 40), new(22, 88), 8, Ink);
        p.Line(new(106, 40), new(106, 88), 8, Ink);
        p.Line(new(8, 52), new(8, 76), 6, Ink);
        p.Line(new(120, 52), new(120, 76), 6, Ink);
    });

    public static readonly Sprite Gear = Sprite.Draw("Gear", Size, Size, p =>
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart, run from 30 to 50 out of the centre; the ring below
            // joins their inner ends.
            p.Line(new Vector2(64) + d * 30, new Vector2(64) + d * 50, 20, Ink);
        }
        p.Ring(new(64), 28, 22, Ink);
    });

    public static readonly Sprite Restart = Sprite.Draw("Restart", Size, Size, p =>
    {
        // The sweep of 290 degrees leaves a gap at the lower left. Its start, -200, lies near (26,
        // 78), where the arrowhead below points down with its tip at (26, 84).
        p.Arc(new(64), 40, -200, 90, 16, Ink);
        p.Polygon(Ink, new(4, 56), new(48, 56), new(26, 84));
    });

    public static readonly Sprite Next = Sprite.Draw("Next", Size, Size, p =>
    {
        p.Line(new(20, 64), new(92, 64), 18, Ink);
        p.Polygon(Ink, new(72, 28), new(116, 64), new(72, 100));
    });

    /// <summary>A target, for the kills of a level.</summary>
    public static readonly Sprite Target = Sprite.Draw("Target", Size, Size, p =>
    {
        p.Ring(new(64), 50, 12, Ink);
        p.Ring(new(64), 27, 11, Ink);
        p.Circle(new(64), 10, Ink);
    });

    public static readonly Sprite Coin = Sprite.Draw("Coin", Size, Size, p =>
    {
        p.Circle(new(64), 58, Palette.Gold.Darker(0.25f));
        // The face is smaller and higher than the rim: both tops are at y 6, but the bottoms are
        // at 114 and 122, so the darker edge shows below.
        p.Circle(new(64, 60), 54, Palette.Gold);
        p.Ring(new(64, 60), 38, 8, Palette.Gold.Darker(0.15f));
        p.RoundedRect(new(56, 36), new(72, 84), 6, Color.White.WithAlpha(0.85f));
    });

    public static readonly Sprite Info = Sprite.Draw("Info", Size, Size, p =>
    {
        p.Circle(new(64, 30), 12, Ink);
        p.RoundedRect(new(54, 52), new(74, 110), 8, Ink);
    });
}

/*
 * Holds in one static sprite the translucent burst that RewardWindowTemplate lays behind the bow's
 * icon.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>The reward window's pictures.</summary>
static class RewardSprites
{
    /// <summary>Soft golden rays around a bright middle.</summary>
    public static readonly Sprite Burst = Sprite.Draw("RewardBurst", 256, 256, p =>
    {
        var center = new Vector2(128);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Rays start Tau/12 (30 degrees) apart and span Tau/30 (12 degrees), so ray 1 covers
            // 30 to 42 and 18 degrees stay clear before ray 2.
            var b = a + MathF.Tau / 30;
            p.Polygon(Palette.Gold.WithAlpha(0.45f), center, center + 128 * new Vector2(MathF.Cos(a), MathF.Sin(a)), center + 128 * new Vector2(MathF.Cos(b), MathF.Sin(b)));
        }
        p.Circle(center, 82, Palette.Gold.WithAlpha(0.35f));
        p.Circle(center, 60, Color.White.WithAlpha(0.5f));
    });
}

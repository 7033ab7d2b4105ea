using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>A sleeper's Zs: each child letter rises, sways, grows and shrinks away, one after another, for ever.</summary>
public sealed class DriftingZs : Component
{
    internal float period = 2.4f;
    internal float rise = 0.7f;
    float clock;

    protected internal override void OnFrame()
    {
        clock += Time.DeltaTime;
        var letters = Transform.Children;
        for (var i = 0; i < letters.Count; i++)
        {
            var t = (clock / period + (float)i / letters.Count) % 1f;
            var letter = letters[i];
            letter.LocalPosition = new Vector3(0.12f * MathF.Sin(t * MathF.Tau * 1.5f) + 0.1f * t, rise * t, 0);
            // Swell in quickly, shrink away slowly.
            var size = MathF.Min(t * 6f, 1f) * (1f - t * t) * (0.6f + 0.6f * t);
            letter.LocalScale = new Vector3(MathF.Max(size, 1e-3f));
        }
    }
}

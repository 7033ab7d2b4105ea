using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>Lightning crawling over a body: each child line is a jagged arc between two random points, redrawn often.</summary>
public sealed class CracklingArcs : Component
{
    internal float radius = 0.6f;
    internal float height = 0.9f;
    internal float redrawEvery = 0.06f;
    readonly Vector3[] points = new Vector3[7];
    // Its own generator, so that looks never shift the game's seeded draws.
    readonly Random random = new(17);
    float wait;

    protected internal override void OnFrame()
    {
        wait -= Time.DeltaTime;
        if (wait > 0)
            return;
        wait = redrawEvery;
        foreach (var line in Object.GetAllInChildren<LineRenderer>())
        {
            var from = Around(random.NextSingle(), random.NextSingle());
            var to = Around(random.NextSingle(), random.NextSingle());
            for (var i = 0; i < points.Length; i++)
            {
                var t = i / (points.Length - 1f);
                var jitter = i == 0 || i == points.Length - 1 ? Vector3.Zero : new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.25f;
                points[i] = Transform.TransformPoint(Vector3.Lerp(from, to, t) + jitter);
            }
            line.SetPositions(points);
        }
    }

    Vector3 Around(float angle, float up) =>
        new(MathF.Sin(angle * MathF.Tau) * radius, (up - 0.5f) * height, MathF.Cos(angle * MathF.Tau) * radius);
}

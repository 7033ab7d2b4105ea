using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Tavrin.Playtest;

/// <summary>Flies its object along an arrow's path, so its trail has something to follow.</summary>
sealed class ArcMover : Component
{
    float t;

    protected internal override void OnFrame()
    {
        t += Time.DeltaTime;
        Transform.Position = new Vector3(-2f + t * 6f, 1.2f + MathF.Sin(t * 2f) * 0.3f, 1f + t * 18f);
    }
}

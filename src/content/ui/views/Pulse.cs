using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Ui.Views;

/// <summary>Breathes its element's size gently, to invite a tap.</summary>
sealed class Pulse : Component
{
    internal float amplitude = 0.06f;
    internal float period = 1.2f;
    float time;

    protected internal override void OnFrame()
    {
        time += Time.UnscaledDeltaTime;
        Transform.LocalScale = new Vector3(1 + amplitude * MathF.Sin(time * MathF.Tau / period));
    }
}

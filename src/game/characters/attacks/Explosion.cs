using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;

namespace Vorlyn.Tavrin.Level.Objects;

/// <summary>A blast: its effect, turned to face the camera, and one attack on everything its resolver finds.</summary>
public sealed class Explosion : Component
{
    internal AttackResolver resolver = null!;
    internal Template? explosionFx;

    public AttackResult Explode()
    {
        if (explosionFx is not null)
        {
            var fx = Engine.Effects.Play(explosionFx, Transform.Position, Transform.Rotation);
            if (Camera.Main is { } camera)
                fx.Transform.Forward = camera.Transform.Forward;
        }
        return resolver.Resolve();
    }
}

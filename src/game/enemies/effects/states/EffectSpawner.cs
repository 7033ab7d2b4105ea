using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

static class EffectSpawner
{
    /// <summary>An effect under the anchor, at the template's own local offset; a one-shot burst is a kept one shown again.</summary>
    public static SceneObject Spawn(Engine engine, Template template, Transform anchor) => engine.Effects.Play(template, anchor);

    public static void Despawn(ref SceneObject? effect)
    {
        if (effect is { IsDestroyed: false })
            effect.Destroy();
        effect = null;
    }
}

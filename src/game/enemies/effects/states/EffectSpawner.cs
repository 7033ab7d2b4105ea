using Merrowin.Platform;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

internal static class EffectSpawner
{
    /// <summary>A new effect under the anchor, at the template's own local offset.</summary>
    public static SceneObject Spawn(Engine engine, Template template, Transform anchor) => engine.Instantiate(template, anchor);

    public static void Despawn(ref SceneObject? effect)
    {
        if (effect is { IsDestroyed: false })
            effect.Destroy();
        effect = null;
    }
}

using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// One-shot particle effects shown again and again, such as the sparks of every hit: an effect that is over is
/// hidden and kept by its template, and the next one of that template is that tree started again, not a new one.
/// Only a template made of nothing but one-shot emitters that end themselves is kept, since only such a tree starts
/// again as good as new; any other is instantiated as usual.
/// </summary>
public sealed class EffectPool
{
    readonly Engine engine;
    // Kept apart by whether they hang under a parent, so a kept effect never changes between root and child.
    readonly Dictionary<(Template Template, bool Parented), List<Effect>> idle = [];
    readonly Dictionary<Template, bool> reusable = [];

    internal EffectPool(Engine engine) => this.engine = engine;

    /// <summary>Shows an effect at a place, as a root of the active scene.</summary>
    public SceneObject Play(Template template, Vector3 position, Quaternion rotation)
    {
        if (!IsReusable(template))
            return engine.Instantiate(template, position, rotation);
        if (TakeIdle((template, false), engine.Scenes.Active) is { } effect)
        {
            effect.Root.Transform.SetPositionAndRotation(position, rotation);
            effect.Restart();
            return effect.Root;
        }
        var root = Make((template, false));
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        return engine.Place(root);
    }

    /// <summary>Shows an effect under a parent, at the template's own local offset.</summary>
    public SceneObject Play(Template template, Transform parent)
    {
        if (!IsReusable(template))
            return engine.Instantiate(template, parent);
        if (TakeIdle((template, true), parent.Object.Scene) is { } effect)
        {
            effect.Root.Transform.SetParent(parent, keepWorldPlace: false);
            effect.Restart();
            return effect.Root;
        }
        return engine.Place(Make((template, true)), parent);
    }

    SceneObject Make((Template Template, bool Parented) key)
    {
        var root = key.Template.Build();
        var made = new Effect(this, key, root);
        foreach (var o in root.SelfAndDescendants())
        {
            foreach (var component in o.Components)
                ((ParticleEmitter)component).pooled = made;
        }
        return root;
    }

    Effect? TakeIdle((Template, bool) key, Scene? scene)
    {
        if (scene is null || !idle.TryGetValue(key, out var effects))
            return null;
        // A kept effect goes with its scene, or its parent, when that is destroyed.
        while (effects.Count > 0)
        {
            var effect = effects[^1];
            effects.RemoveAt(effects.Count - 1);
            if (!effect.Root.IsDestroyed && effect.Root.Scene == scene)
                return effect;
        }
        return null;
    }

    bool IsReusable(Template template)
    {
        if (!reusable.TryGetValue(template, out var can))
        {
            var root = template.Prototype;
            can = root.Get<ParticleEmitter>() is not null && root.SelfAndDescendants().All(o => o.Components.All(c => c is ParticleEmitter { destroyWhenDone: true, playOnEnable: true, looping: false }));
            reusable[template] = can;
        }
        return can;
    }

    /// <summary>
    /// A kept tree: its emitters hide their objects instead of destroying them, and once every one of them is done
    /// the root's hiding ends it. A root whose own burst is over first waits, shown but empty, for the rest: its
    /// hiding would cut their particles off.
    /// </summary>
    internal sealed class Effect(EffectPool pool, (Template, bool) key, SceneObject root)
    {
        readonly List<SceneObject> hidden = [];
        readonly int parts = root.SelfAndDescendants().Count(o => o.Get<ParticleEmitter>() is not null) - 1;

        public SceneObject Root => root;

        public void Ended(ParticleEmitter emitter)
        {
            if (emitter.Object != root)
            {
                emitter.Object.SetActive(false);
                hidden.Add(emitter.Object);
                if (hidden.Count < parts || root.Get<ParticleEmitter>() is { IsAlive: true })
                    return;
            }
            else if (hidden.Count < parts)
            {
                return;
            }
            root.SetActive(false);
            if (!pool.idle.TryGetValue(key, out var effects))
                pool.idle[key] = effects = [];
            effects.Add(this);
        }

        /// <summary>
        /// Lets a kept tree go when it is destroyed with its scene or its parent, so the pool never holds a finished
        /// level (a tree under an enemy still hangs on the enemy's destroyed objects).
        /// </summary>
        public void Destroyed(ParticleEmitter emitter)
        {
            if (emitter.Object == root && pool.idle.TryGetValue(key, out var effects))
                effects.Remove(this);
        }

        /// <summary>Shows the whole tree again; every emitter starts from the beginning as it comes alive.</summary>
        public void Restart()
        {
            foreach (var o in hidden)
                o.SetActive(true);
            hidden.Clear();
            root.SetActive(true);
        }
    }
}

using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>
/// What an arrow's strike shows where it meets its target, one look to each arrow kind, and the blast of an
/// exploding arrow or a barrel. Each reads at a phone's size over grass and sand alike: a short, bright flash at
/// the heart, and sparks of a strong colour that cover what is behind them instead of adding up to white. They are
/// made of one-shot bursts alone, so the effect pool keeps each one and shows it again at the next strike.
/// </summary>
public static class Impacts
{
    /// <summary>A plain arrow: a white-gold flash and a spray of orange sparks.</summary>
    public static readonly Template Plain = new("Arrow Impact", () => Strike("Arrow Impact",
        flash: new Color(2f, 1.8f, 1.2f), spark: Color.FromHex("#FFB21E"), glint: new Color(1.8f, 1.4f, 0.6f), size: 1f, sparkGravity: 7f));

    /// <summary>A ricochet arrow: a blue-white crack and electric specks.</summary>
    public static readonly Template Lightning = new("Ricochet Impact", () => Strike("Ricochet Impact",
        flash: new Color(1.4f, 1.9f, 2.6f), spark: Color.FromHex("#39A8FF"), glint: new Color(1.2f, 1.8f, 2.4f), size: 1.1f, sparkGravity: 2f));

    /// <summary>A magic arrow: a violet flash and sparkles that float up.</summary>
    public static readonly Template Magic = new("Magic Impact", () => Strike("Magic Impact",
        flash: new Color(2f, 1.2f, 2.4f), spark: Color.FromHex("#A44BFF"), glint: new Color(1.7f, 1f, 2.2f), size: 1.1f, sparkGravity: -2f));

    /// <summary>An exploding arrow's strike: only the flash, as the blast it sets off shows the rest.</summary>
    public static readonly Template Exploding = new("Exploding Impact", () => Flash("Exploding Impact", new Color(2.2f, 1.6f, 0.9f), size: 1.6f));

    /// <summary>A blast: a white-hot flash, a ball of fire, embers flung out and dark smoke rolling up.</summary>
    public static readonly Template Blast = new("Blast", BuildBlast);

    /// <summary>Covers instead of adding up: strong colours that read over a bright ground.</summary>
    static readonly Material Covering = new("Covering Particles", ShaderKind.Particles) { Blend = BlendMode.Alpha };

    static SceneObject Strike(string name, Color flash, Color spark, Color glint, float size, float sparkGravity)
    {
        var root = Flash(name, flash, size);
        root.AddChild(Burst("Sparks", spark, covering: true, count: 16, speed: (4f * size, 8.5f * size), size: (0.24f * size, 0.06f * size), life: (0.2f, 0.36f), gravity: sparkGravity, drag: 4f));
        root.AddChild(Burst("Glints", glint, covering: false, count: 8, speed: (2f * size, 5f * size), size: (0.14f * size, 0.03f * size), life: (0.12f, 0.26f), gravity: sparkGravity, drag: 3f));
        return root;
    }

    /// <summary>One big sprite that swells and fades within a tenth of a second or so.</summary>
    static SceneObject Flash(string name, Color color, float size)
    {
        var root = new SceneObject(name);
        root.Add(Emitter(color, covering: false, count: 1, speed: (0, 0), size: (0.95f * size, 0.35f * size), life: (0.11f, 0.11f), gravity: 0, drag: 0));
        return root;
    }

    static SceneObject BuildBlast()
    {
        var root = Flash("Blast", new Color(2.4f, 2f, 1.3f), size: 3.6f);
        // First, so the fire is drawn over it: the smoke shows as the fire dies.
        var smoke = root.AddChild(Burst("Smoke", Color.FromHex("#5A5560").WithAlpha(0.7f), covering: true, count: 14, speed: (0.8f, 2f), size: (0.5f, 2.2f), life: (1f, 1.6f), gravity: -1.2f, drag: 1.6f, radius: 0.5f));
        smoke.Require<ParticleEmitter>().endColor = Color.FromHex("#9A95A2").WithAlpha(0);
        var fire = root.AddChild(Burst("Fire", Color.FromHex("#FFC43D"), covering: true, count: 26, speed: (2f, 5.5f), size: (1.25f, 0.45f), life: (0.3f, 0.55f), gravity: -2.5f, drag: 3.5f, radius: 0.35f));
        fire.Require<ParticleEmitter>().endColor = Color.FromHex("#E8401A").WithAlpha(0);
        root.AddChild(Burst("Heart", new Color(2f, 1.3f, 0.5f), covering: false, count: 10, speed: (0.8f, 2.5f), size: (0.9f, 0.2f), life: (0.18f, 0.32f), gravity: -1f, drag: 3f, radius: 0.2f));
        root.AddChild(Burst("Embers", new Color(1.9f, 1.1f, 0.35f), covering: false, count: 22, speed: (6f, 11f), size: (0.16f, 0.04f), life: (0.35f, 0.7f), gravity: 9f, drag: 1.5f));
        return root;
    }

    static SceneObject Burst(string name, Color color, bool covering, int count, (float Min, float Max) speed, (float Start, float End) size, (float Min, float Max) life, float gravity, float drag, float radius = 0.05f)
    {
        var o = new SceneObject(name);
        o.Add(Emitter(color, covering, count, speed, size, life, gravity, drag, radius));
        return o;
    }

    static ParticleEmitter Emitter(Color color, bool covering, int count, (float Min, float Max) speed, (float Start, float End) size, (float Min, float Max) life, float gravity, float drag, float radius = 0)
    {
        var emitter = new ParticleEmitter
        {
            burst = count,
            maxParticles = count,
            duration = 0.05f,
            destroyWhenDone = true,
            shape = EmitterShape.Sphere,
            radius = radius,
            minSpeed = speed.Min,
            maxSpeed = speed.Max,
            minLifetime = life.Min,
            maxLifetime = life.Max,
            startSize = size.Start,
            endSize = size.End,
            startColor = color,
            endColor = color.WithAlpha(0),
            gravity = gravity,
            drag = drag,
        };
        if (covering)
            emitter.Material = Covering;
        return emitter;
    }
}

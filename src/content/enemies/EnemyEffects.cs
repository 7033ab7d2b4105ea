/*
 * Builds the effects and dissolve materials that EnemyTemplate hands to an enemy's effect states.
 * Each Template holds a function that assembles a fresh object tree, and the static helpers below
 * do the assembling. One-shot effects go through Burst, whose emitter destroys itself when done.
 * The Zs, the arcs and the swirl loop with nothing in them to end them, so whoever shows them must
 * also take them away.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// What every hit and death of an enemy shows: sparks, crackling arcs, a swirl over the head, a fireball with
/// smoke, a burst of coins, dust where the body falls, and the Zs of a sleeper. Bursts remove themselves.
/// </summary>
public static class EnemyEffects
{
    static readonly Color SparkYellow = Color.FromHex("#FFE27A");
    static readonly Color Electric = Color.FromHex("#8FE3FF");
    static readonly Color MagicViolet = Color.FromHex("#C07BFF");
    static readonly Color FireOrange = Color.FromHex("#FF8A2B");
    static readonly Color Smoke = Color.FromHex("#5A5560");
    static readonly Color Dust = Color.FromHex("#CDB88E");
    static readonly Color CoinGold = Color.FromHex("#FFCF3A");

    public static readonly Template Zs = new("Zs", BuildZs);
    public static readonly Template Sparks = new("Sparks", () => HitSparks("Sparks", size: 1f));
    /// <summary>
    /// Size 1.9 gives yellow sparks a speed of 4.75 to 9.5 and a size of about 0.23. Count, life
    /// and gravity stay as in Sparks, so the larger burst flies further in the same time.
    /// </summary>
    public static readonly Template BigSparks = new("Big Sparks", () => HitSparks("Big Sparks", size: 1.9f));
    public static readonly Template LightningArcs = new("Lightning Arcs", BuildArcs);
    public static readonly Template MagicSwirl = new("Magic Swirl", BuildSwirl);
    public static readonly Template Coins = new("Coins", () => Burst("Coins", CoinGold, count: 12, speed: (2.5f, 4.5f), size: 0.22f, life: (0.5f, 0.8f), gravity: 9, cone: 35, up: true, soft: true));
    public static readonly Template FallDust = new("Fall Dust", () => Burst("Fall Dust", Dust, count: 16, speed: (0.6f, 1.6f), size: 0.35f, life: (0.5f, 0.9f), gravity: 0.4f, cone: 80, up: true));
    public static readonly Template Fireball = new("Fireball", BuildFireball);
    /// <summary>
    /// The arcs' 0.5 matches the burst's own end: it emits for 0.05 and its longest particle lives
    /// 0.45.
    /// </summary>
    public static readonly Template ElectricBurst = new("Electric Burst", () => WithArcs(Burst("Electric Burst", Electric, count: 24, speed: (2f, 4.5f), size: 0.1f, life: (0.2f, 0.45f), gravity: -3), lifetime: 0.5f));
    public static readonly Template MagicBurst = new("Magic Burst", () => Burst("Magic Burst", MagicViolet, count: 22, speed: (0.8f, 2f), size: 0.22f, life: (0.6f, 1.1f), gravity: 0.8f, cone: 70, up: true));

    /// <summary>
    /// Static fields are set from top to bottom and these three read the colours at once, so the
    /// colours must stay declared above them; otherwise Electric would still hold its default value
    /// here.
    /// </summary>
    public static readonly Material ElectricDissolve = Material.Dissolving("Electric Dissolve", Electric, edgeWidth: 0.07f);
    public static readonly Material ExplosionDissolve = Material.Dissolving("Explosion Dissolve", FireOrange, edgeWidth: 0.08f);
    public static readonly Material MagicDissolve = Material.Dissolving("Magic Dissolve", MagicViolet, edgeWidth: 0.06f);

    /// <summary>Soft particles that cover instead of adding up, for fire and smoke that must not burn white.</summary>
    static readonly Material Soft = new("Soft Particles", ShaderKind.Particles) { Blend = BlendMode.Alpha };

    /// <summary>Sparks that fly from a struck body: strong orange that covers what is behind, with a few bright glints.</summary>
    static SceneObject HitSparks(string name, float size)
    {
        var root = Burst(name, SparkYellow.Shade(1.6f), count: 6, speed: (2.5f * size, 5f * size), size: 0.12f * size, life: (0.12f, 0.25f), gravity: 6);
        // The orange sparks are twice as many, larger and faster than the yellow ones, and use the
        // covering material so that their colour holds over a bright background.
        root.AddChild(Burst("Hot Sparks", FireOrange, count: 12, speed: (3f * size, 6.5f * size), size: 0.17f * size, life: (0.18f, 0.32f), gravity: 7, soft: true));
        return root;
    }

    /// <summary>
    /// A cone of 180 or more emits from a sphere, so the default flies out on all sides and only a
    /// smaller angle, such as the coins' 35, gives a direction.
    /// </summary>
    static SceneObject Burst(string name, Color color, int count, (float Min, float Max) speed, float size, (float Min, float Max) life, float gravity, float cone = 180, bool up = false, bool soft = false)
    {
        var root = new SceneObject(name);
        // A quarter turn back about x carries local +z to +y. Children added to such a burst are
        // tilted with it, so their offsets turn too.
        if (up)
            root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        // The particle limit equals the count, leaving room for the whole burst and no more. Each
        // particle shrinks to 0.3 of its size while fading to clear in its own colour.
        var emitter = root.Add(new ParticleEmitter
        {
            burst = count,
            maxParticles = count,
            duration = 0.05f,
            destroyWhenDone = true,
            minSpeed = speed.Min,
            maxSpeed = speed.Max,
            minLifetime = life.Min,
            maxLifetime = life.Max,
            startSize = size,
            endSize = size * 0.3f,
            startColor = color,
            endColor = color.WithAlpha(0),
            gravity = gravity,
            drag = 1.5f,
            shape = cone >= 180 ? EmitterShape.Sphere : EmitterShape.Cone,
            coneAngle = cone,
            radius = 0.1f,
        });
        if (soft)
            emitter.Material = Soft;
        return root;
    }

    /// <summary>Specks that keep coming from a ball around the object, fading out as they go, with a burst every loop.</summary>
    static ParticleEmitter Glitter(Color color, int rate, int max, int burst, float burstEvery, (float Min, float Max) speed, (float Min, float Max) life, (float Start, float End) size, float radius, float gravity = 0, float drag = 0) => new()
    {
        looping = true,
        duration = burstEvery,
        burst = burst,
        rate = rate,
        maxParticles = max,
        minSpeed = speed.Min,
        maxSpeed = speed.Max,
        minLifetime = life.Min,
        maxLifetime = life.Max,
        startSize = size.Start,
        endSize = size.End,
        startColor = color,
        endColor = color.WithAlpha(0),
        shape = EmitterShape.Sphere,
        radius = radius,
        gravity = gravity,
        drag = drag,
    };

    static SceneObject BuildZs()
    {
        var root = new SceneObject("Zs");
        root.Add(new DriftingZs());
        // The three letters share this mesh, so no renderer is set to release it, unlike the
        // swirl's, which has a single user.
        var mesh = ZMesh();
        // DriftingZs moves all the children of this root and spaces them by their number: three
        // letters run a third of a cycle apart. Another child added here would drift as a letter
        // and change that spacing.
        for (var i = 0; i < 3; i++)
            root.AddChild(new SceneObject($"Z {i + 1}")).Add(new MeshRenderer { mesh = mesh, castsShadows = false });
        return root;
    }

    /// <summary>A chunky letter Z, facing +z and -z alike; of plain bars, as a bevel would be under a pixel wide over a head.</summary>
    static Mesh ZMesh()
    {
        var b = new ModelBuilder(3) { Variation = 0 };
        var white = Color.FromHex("#F4F1FF");
        b.BevelBox(new Vector3(0.2f, 0.045f, 0.04f), 0, white, Matrix4x4.CreateTranslation(0, 0.09f, 0));
        b.BevelBox(new Vector3(0.2f, 0.045f, 0.04f), 0, white, Matrix4x4.CreateTranslation(0, -0.09f, 0));
        // Turned by -0.78, about 45 degrees, the bar's ends land near x ±0.084 and y ±0.085, upper
        // end toward +x, so they run into the flat bars at y ±0.09.
        b.BevelBox(new Vector3(0.045f, 0.24f, 0.04f), 0, white, Matrix4x4.CreateRotationZ(-0.78f));
        return b.ToMesh("Z");
    }

    static SceneObject BuildArcs()
    {
        var root = new SceneObject("Lightning Arcs");
        root.Add(new CracklingArcs());
        for (var i = 0; i < 3; i++)
            root.AddChild(new SceneObject($"Arc {i + 1}")).Add(new LineRenderer { width = 0.09f, startColor = Color.FromHex("#E8FBFF"), endColor = Color.FromHex("#3FB8FF") });
        // Bursts come every 0.3 and a speck lives at most 0.25, so one burst has faded before the
        // next.
        root.Add(Glitter(Electric, rate: 20, max: 40, burst: 3, burstEvery: 0.3f, speed: (1.5f, 3.5f), life: (0.1f, 0.25f), size: (0.08f, 0.02f), radius: 0.4f, drag: 2));
        return root;
    }

    static SceneObject WithArcs(SceneObject burst, float lifetime)
    {
        var arcs = burst.AddChild(BuildArcs());
        arcs.Transform.LocalPosition = new Vector3(0, 0, 0.9f);
        // The arcs' glitter loops, so it would not finish like the burst; Expire sits on the arcs
        // alone and gives them an end.
        arcs.Add(new Expire { lifetime = lifetime });
        return burst;
    }

    static SceneObject BuildSwirl()
    {
        var root = new SceneObject("Magic Swirl");
        root.Add(new Spin { degreesPerSecond = 300 });
        var b = new ModelBuilder(5) { Variation = 0.05f };
        // Six balls, 60 degrees apart on a ring of radius 0.3 and alternating in colour, go into
        // one mesh, so a single renderer draws them and the root's Spin turns them together.
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.Tau * i / 6;
            b.JitteredSphere(0.055f, i % 2 == 0 ? MagicViolet : Color.FromHex("#F0D8FF"), Matrix4x4.CreateTranslation(MathF.Sin(angle) * 0.3f, 0.04f * MathF.Sin(3 * angle), MathF.Cos(angle) * 0.3f), rings: 2, segments: 5, jitter: 0);
        }
        root.Add(new MeshRenderer { mesh = b.ToMesh("Swirl"), castsShadows = false, releaseMeshWithRenderer = true });
        root.Add(Glitter(MagicViolet, rate: 14, max: 30, burst: 2, burstEvery: 0.5f, speed: (0.2f, 0.6f), life: (0.5f, 0.9f), size: (0.12f, 0), radius: 0.3f, gravity: 0.5f));
        return root;
    }

    static SceneObject BuildFireball()
    {
        var root = Burst("Fireball", FireOrange, count: 12, speed: (1.2f, 3f), size: 0.38f, life: (0.3f, 0.6f), gravity: 1.5f);
        // The fire is lifted to body height through the root's own local position; code that
        // overwrites that position loses the lift.
        root.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var smoke = root.AddChild(Burst("Smoke", Smoke, count: 18, speed: (0.4f, 1.2f), size: 0.6f, life: (0.9f, 1.6f), gravity: 1.2f, cone: 60, up: true, soft: true));
        // This adds to the root's lift, so smoke starts 1.0 above the ground point. The offset
        // points up because the fire burst, its parent, is not tilted.
        smoke.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        return root;
    }
}

using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level.Objects;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>
/// The four arrow kinds, each told apart by its head, fletching and trail: plain wood and white, an exploding
/// one with a fat red powder head and a smoky orange trail, a ricochet with a forked blue head crackling white,
/// and a magic one with a violet crystal head and a sparkling trail.
/// </summary>
public static class Arrows
{
    const float LifeTime = 0.45f;

    public static readonly Template<Bullet> Plain = Template<Bullet>.Of("Arrow", () =>
        Arrow(new SimpleBullet(), DamageType.Normal, Impacts.Plain, head: Palette.StoneDark, fletch: Palette.PetalWhite, trail: new Color(1f, 0.95f, 0.8f, 0.7f)));

    public static readonly Template<Bullet> Exploding = Template<Bullet>.Of("Exploding Arrow", () =>
    {
        var bullet = new ExplosionBullet();
        Arrow(bullet, DamageType.Explosion, Impacts.Exploding, head: new Color(0.85f, 0.2f, 0.15f), fletch: Palette.PetalYellow, trail: new Color(1f, 0.55f, 0.15f, 0.85f), headSize: 1.6f);
        bullet.explosion = bullet.Object.AddChild(Blast(radius: 3f, damage: 2)).Require<Explosion>();
        return bullet;
    });

    public static readonly Template<Bullet> Ricochet = Template<Bullet>.Of("Ricochet Arrow", () =>
    {
        var bullet = new RicochetBullet { numberOfRicochets = 2 };
        Arrow(bullet, DamageType.Lightning, Impacts.Lightning, head: new Color(0.35f, 0.65f, 1f), fletch: new Color(0.8f, 0.92f, 1f), trail: new Color(0.6f, 0.85f, 1.4f, 0.9f));
        bullet.ricochetLocator = bullet.Object.Add(new SphereColliderLocator { radius = 9f, mask = GameLayers.NotThePlayer });
        return bullet;
    });

    public static readonly Template<Bullet> Magic = Template<Bullet>.Of("Magic Arrow", () =>
        Arrow(new MagicBullet(), DamageType.Magic, Impacts.Magic, head: new Color(0.7f, 0.35f, 1f), fletch: new Color(1f, 0.6f, 0.95f), trail: new Color(0.85f, 0.5f, 1.3f, 0.9f)));

    public static IReadOnlyList<Template<Bullet>> All => [Plain, Exploding, Ricochet, Magic];

    /// <summary>A blast: a flash, fire, embers and smoke, and one attack on what stands around it.</summary>
    public static SceneObject Blast(float radius, int damage)
    {
        var blast = new SceneObject("Blast");
        var attacker = blast.Add(new SerializableAttacker { defaultDamage = damage, defaultSpeed = 9f, defaultDamageType = DamageType.Explosion });
        var locator = blast.Add(new SphereColliderLocator { radius = radius, mask = GameLayers.NotThePlayer });
        var resolver = blast.Add(new AttackResolver { attacker = attacker, locator = locator });
        blast.Add(new Explosion { resolver = resolver, explosionFx = Impacts.Blast });
        return blast;
    }

    static T Arrow<T>(T bullet, DamageType type, Template impact, Color head, Color fletch, Color trail, float headSize = 1f) where T : Bullet
    {
        var root = new SceneObject("Arrow", GameLayers.Arrow);
        var attacker = root.Add(new SimpleAttacker());
        var locator = root.Add(new RayColliderLocator { attacker = attacker, mask = GameLayers.AllButArrows });
        bullet.damageType = type;
        bullet.attacker = attacker;
        bullet.attackResolver = root.Add(new AttackResolver { attacker = attacker, locator = locator });
        bullet.maxLifeTime = LifeTime;
        bullet.impactFx = impact;
        root.Add(bullet);
        root.AddChild(new SceneObject("Model")).Add(new MeshRenderer { mesh = Model(head, fletch, headSize) });
        var trailObject = root.AddChild(new SceneObject("Trail"));
        bullet.trailFx = trailObject.Add(new TrailRenderer { time = 0.18f, width = 0.1f * headSize, startColor = trail, endColor = trail.WithAlpha(0) });
        return bullet;
    }

    /// <summary>
    /// One mesh for each kind, shared by all its arrows and kept: an arrow is made for every shot, and a mesh of its
    /// own would be built, uploaded and freed each time.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Color Head, Color Fletch, float HeadSize), Mesh> Models = new();

    static Mesh Model(Color head, Color fletch, float headSize) => Models.GetOrAdd((head, fletch, headSize), static k => BuildModel(k.Head, k.Fletch, k.HeadSize));

    /// <summary>
    /// A shaft along +z from its nock at the origin, about 0.85 long: fletching at the back, head forward. An arrow
    /// loosed from the string at the chin so lies wholly ahead of the archer's face, and a nocked one on the string.
    /// </summary>
    static Mesh BuildModel(Color head, Color fletch, float headSize)
    {
        var b = new ModelBuilder(3) { Variation = 0.01f };
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Cylinder(0.018f, 0.75f, 5, Palette.BowWood, along);
        b.Cone(0.045f * headSize, 0.14f * headSize, 5, head, along * Matrix4x4.CreateTranslation(0, 0, 0.73f));
        for (var i = 0; i < 3; i++)
            b.BevelBox(new Vector3(0.008f, 0.07f, 0.16f), 0.003f, fletch, Matrix4x4.CreateRotationZ(i * MathF.PI * 2 / 3) * Matrix4x4.CreateTranslation(0, 0, 0.07f));
        return b.ToMesh("Arrow");
    }
}

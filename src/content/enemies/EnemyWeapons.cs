using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// The bandits' weapons: a club and an axe swung with the right hand, and a short bow. Swings deal
/// <see cref="DamageType.Pierce"/>, which enemies shrug off, so a crowd never hurts itself until a spell turns it.
/// </summary>
public static class EnemyWeapons
{
    public const string ClubId = "Bandit Club";
    public const string AxeId = "Bandit Axe";
    public const string BowId = "Bandit Bow";

    /// <summary>How close a bandit comes before he swings, from his centre to his target's.</summary>
    public const float MeleeRange = 1.6f;

    /// <summary>How far an archer shoots from.</summary>
    public const float BowRange = 5f;

    /// <summary>How much larger than life a club or axe is drawn.</summary>
    const float HeldScale = 1.3f;

    /// <summary>The run clip is keyed for a quicker pace than a bandit's; slowed, the feet stay planted.</summary>
    const float WalkSpeed = 3f;

    /// <summary>Built once: a clip is only read, and every bandit would otherwise carry his own copy of its curves.</summary>
    static class Clips
    {
        public static readonly AnimationClip Idle = HumanoidClips.Idle();
        public static readonly AnimationClip Run = HumanoidClips.Run();
        public static readonly AnimationClip MeleeSwing = HumanoidClips.MeleeSwing();
        public static readonly AnimationClip Loose = HumanoidClips.Loose();
    }

    public static readonly Template<Weapon> Club = Template<Weapon>.Of(ClubId, () => Melee(ClubId, ClubMesh(), damage: 1, reach: 1.2f));

    public static readonly Template<Weapon> Axe = Template<Weapon>.Of(AxeId, () => Melee(AxeId, AxeMesh(), damage: 1, reach: 1.3f));

    public static readonly Template<Weapon> Bow = Template<Weapon>.Of(BowId, BuildBow);

    public static IReadOnlyList<Template<Weapon>> All { get; } = [Club, Axe, Bow];

    static WeaponAnimations Poses(SceneObject root, AnimationClip attack) => root.Add(new WeaponAnimations
    {
        idle = new WeaponAnimation(new ClipTransition(Clips.Idle, FadeDuration: 0.25f)),
        walk = new WeaponAnimation(new ClipTransition(Clips.Run, FadeDuration: 0.2f, Speed: WalkSpeed / HumanoidClips.RunSpeed)),
        aim = new WeaponAnimation(new ClipTransition(Clips.Idle, FadeDuration: 0.25f)),
        attack = new WeaponAnimation(new ClipTransition(attack, FadeDuration: 0.12f)),
    });

    static MeleeWeapon Melee(string name, Mesh mesh, int damage, float reach)
    {
        var root = new SceneObject(name);
        var model = root.AddChild(new SceneObject("Model"));
        // Held in the fist, sticking out forward and a little up; drawn larger than life, so that it reads from the
        // game's camera as what the enemy will hit with.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        model.Transform.LocalScale = new Vector3(HeldScale);
        model.Add(new MeshRenderer { mesh = mesh, releaseMeshWithRenderer = true });

        var reachVolume = root.AddChild(new SceneObject("Reach"));
        reachVolume.Add(new SphereCollider { Radius = reach, IsTrigger = true }).Enabled = false;
        root.Add(new AttachToWielder { reach = reachVolume });
        var source = reachVolume.Add(new TriggerSource());
        var attacker = root.Add(new SerializableAttacker { defaultDamage = damage, defaultSpeed = 4, defaultDamageType = DamageType.Pierce });
        var locator = root.Add(new TriggerColliderLocator { source = source });
        var animator = root.Add(new WeaponAnimator());
        animator.animations = Poses(root, Clips.MeleeSwing);
        return root.Add(new MeleeWeapon
        {
            weaponAnimator = animator,
            attackRange = MeleeRange,
            // Shorter than the time an archer holds his pose after a shot, which tells the two apart.
            timeBetweenAttacks = 0.3f,
            attacker = attacker,
            attackResolver = root.Add(new AttackResolver { attacker = attacker, locator = locator }),
        });
    }

    static RangedWeapon BuildBow()
    {
        var root = new SceneObject(BowId);
        var bow = root.AddChild(new SceneObject("Bow Model"));
        bow.Add(new MeshRenderer { mesh = BowMesh(), releaseMeshWithRenderer = true });
        var bowAnimator = bow.Add(new Animator());
        var stringPoint = bow.AddChild(new SceneObject("String"));
        stringPoint.Transform.LocalPosition = new Vector3(0, 0, -0.12f);
        bow.Add(new BowModel { animationPlayer = bowAnimator, target = stringPoint.Transform });
        var shootPoint = root.AddChild(new SceneObject("Shoot Point"));
        shootPoint.Transform.LocalPosition = new Vector3(0, 0.02f, 0.1f);
        var animator = root.Add(new WeaponAnimator());
        animator.animations = Poses(root, Clips.Loose);
        return root.Add(new RangedWeapon
        {
            weaponAnimator = animator,
            attackRange = BowRange,
            // The time between shots runs on the game's clock, so slow motion never makes an archer shoot faster.
            timeBetweenAttacks = 2f,
            fireStrategy = root.Add(new StraightFireStrategy { forwardReference = root.Transform }),
            shootPoint = shootPoint.Transform,
            bulletType = BulletType.Simple,
            // The hero, cages and scenery, and the enemies on his layer, whom the archer himself spares.
            reach = GameLayers.AllButArrows,
            damage = 1,
            bulletSpeed = 24,
        });
    }

    /// <summary>A knobbly wooden club with iron studs, along +z from the grip.</summary>
    static Mesh ClubMesh()
    {
        var b = new ModelBuilder(21) { Variation = 0.05f };
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Taper(0.035f, 0.05f, 0.3f, 6, Palette.LeatherDark, along * Matrix4x4.CreateTranslation(0, 0, -0.08f));
        b.Taper(0.05f, 0.11f, 0.45f, 7, Palette.WoodDark, along * Matrix4x4.CreateTranslation(0, 0, 0.2f));
        b.JitteredSphere(0.12f, Palette.WoodDark, Matrix4x4.CreateTranslation(0, 0, 0.66f), rings: 3, segments: 7, jitter: 0.15f);
        for (var i = 0; i < 5; i++)
        {
            var angle = MathF.Tau * i / 5;
            b.Cone(0.03f, 0.07f, 4, BanditPalette.Iron, Matrix4x4.CreateRotationZ(angle + MathF.PI / 2) * Matrix4x4.CreateTranslation(MathF.Cos(angle) * 0.1f, MathF.Sin(angle) * 0.1f, 0.55f + 0.05f * (i % 2)));
        }
        return b.ToMesh("Club");
    }

    /// <summary>A woodsman's axe: a long haft and a broad bearded iron head with a bright edge.</summary>
    static Mesh AxeMesh()
    {
        var b = new ModelBuilder(22) { Variation = 0.04f };
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Taper(0.035f, 0.03f, 0.8f, 6, Palette.Wood, along * Matrix4x4.CreateTranslation(0, 0, -0.1f));
        b.BevelBox(new Vector3(0.035f, 0.26f, 0.16f), 0.01f, BanditPalette.IronDark, Matrix4x4.CreateTranslation(0, 0.1f, 0.58f));
        b.BevelBox(new Vector3(0.02f, 0.3f, 0.04f), 0.008f, BanditPalette.Iron, Matrix4x4.CreateTranslation(0, 0.12f, 0.67f));
        b.BevelBox(new Vector3(0.06f, 0.06f, 0.1f), 0.015f, Palette.LeatherDark, Matrix4x4.CreateTranslation(0, 0, 0.58f));
        return b.ToMesh("Axe");
    }

    /// <summary>A short, dark recurve with red wrappings, its back toward +z and the string behind.</summary>
    static Mesh BowMesh()
    {
        var b = new ModelBuilder(23) { Variation = 0.03f };
        const float radius = 0.55f;
        const int pieces = 8;
        Vector3 Arc(float t)
        {
            var angle = (t * 2f - 1f) * 1.1f;
            // The tips curl forward again: a recurve.
            var curl = MathF.Pow(MathF.Abs(t * 2f - 1f), 6) * 0.08f;
            return new Vector3(0, MathF.Sin(angle) * radius, (MathF.Cos(angle) - 1f) * radius * 0.7f + curl);
        }
        for (var i = 0; i < pieces; i++)
        {
            var (a, c) = (Arc(i / (float)pieces), Arc((i + 1) / (float)pieces));
            var middle = MathF.Abs(i + 0.5f - pieces / 2f) / (pieces / 2f);
            var direction = Vector3.Normalize(c - a);
            var tilt = Matrix4x4.CreateRotationX(MathF.Atan2(direction.Z, direction.Y));
            b.Taper(0.045f - middle * 0.02f, 0.04f - middle * 0.02f, Vector3.Distance(a, c) * 1.04f, 6, middle < 0.3f ? BanditPalette.Hood : Palette.LeatherDark, tilt * Matrix4x4.CreateTranslation(a));
        }
        var (top, bottom) = (Arc(1f), Arc(0f));
        b.BevelBox(new Vector3(0.01f, top.Y - bottom.Y, 0.01f), 0.003f, Palette.String, Matrix4x4.CreateTranslation((top + bottom) * 0.5f));
        return b.ToMesh("Bandit Bow");
    }
}

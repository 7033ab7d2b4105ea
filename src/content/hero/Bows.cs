/*
 * Builds the hero's bows as weapon templates that differ in colours, arrow kind, firing pattern,
 * ornament, size and pace. Each static field hands its choices to one shared factory method, whose
 * build function assembles a root object carrying animations, a recoloured model, a firing
 * strategy and the ranged weapon wired to them. Recolouring works on the finished mesh by matching
 * vertex colours against two palette colours. The character clips are held in a nested class and
 * shared by the bows.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>
/// The hero's five bows, each with its arrow kind and a look of its own: the plain wooden "Bow", the wide
/// three-armed fan, the steel-blue ricochet bow, the violet magic bow and the red-and-black blast bow.
/// </summary>
public static class Bows
{
    /// <summary>
    /// Each id serves both as the template's id and as the name of the root object built from it.
    /// </summary>
    public const string Plain = "Bow";
    public const string Fan = "FanBow";
    public const string RicochetBow = "RicochetBow";
    public const string MagicBow = "MagicBow";
    public const string BlastBow = "BlastBow";

    public static readonly Template<Weapon> Bow = Make(Plain, BulletType.Simple, Palette.BowWood, Palette.HeroGold, () => new StraightFireStrategy(), null);

    /// <summary>
    /// Three arrows, a limit of 12 on the angle and a model 1.15 times the usual size.
    /// </summary>
    public static readonly Template<Weapon> FanBow = Make(Fan, BulletType.Simple, new Color(0.45f, 0.7f, 0.3f), Palette.PetalWhite, () => new FanFireStrategy { numberOfBullets = 3, maxAngle = 12 }, BowOrnaments.Fan, scale: 1.15f);

    public static readonly Template<Weapon> Ricochet = Make(RicochetBow, BulletType.Ricochet, new Color(0.35f, 0.5f, 0.75f), new Color(0.75f, 0.9f, 1f), () => new StraightFireStrategy(), BowOrnaments.Storm);

    public static readonly Template<Weapon> Magic = Make(MagicBow, BulletType.Magic, new Color(0.5f, 0.25f, 0.7f), new Color(1f, 0.7f, 1f), () => new StraightFireStrategy(), BowOrnaments.Crystal);

    /// <summary>
    /// Passes 0.5 instead of the default 0.3, so this bow waits longer between attacks than the
    /// others.
    /// </summary>
    public static readonly Template<Weapon> Blast = Make(BlastBow, BulletType.Explosion, new Color(0.25f, 0.18f, 0.18f), new Color(0.9f, 0.25f, 0.15f), () => new StraightFireStrategy(), BowOrnaments.Keg, timeBetweenAttacks: 0.5f);

    /// <summary>
    /// Makes a new list at each read, but the templates in it are the same static instances.
    /// </summary>
    public static IReadOnlyList<Template<Weapon>> All => [Bow, FanBow, Ricochet, Magic, Blast];

    /// <summary>
    /// The pattern comes as a function because the strategy is added to the root as a component, so
    /// each weapon built needs its own.
    /// </summary>
    static Template<Weapon> Make(string id, BulletType arrows, Color wood, Color trim, Func<FireStrategy> pattern, Action<ModelBuilder>? ornament, float scale = 1, float timeBetweenAttacks = 0.3f) =>
        Template<Weapon>.Of(id, () =>
        {
            var root = new SceneObject(id);
            // The run clip's speed is 5 over its natural pace, and 5 is also the hero's movement
            // speed in HeroTemplate; change both together or his feet will no longer match the
            // ground.
            var animations = root.Add(new WeaponAnimations
            {
                idle = new WeaponAnimation(new ClipTransition(Clips.Idle, 0.2f)),
                walk = new WeaponAnimation(new ClipTransition(Clips.Run, 0.15f, Speed: 5f / HumanoidClips.RunSpeed)),
                aim = new WeaponAnimation(new ClipTransition(Clips.RaiseBow, 0.1f)),
                attack = new WeaponAnimation(new ClipTransition(Clips.Loose, 0.04f)),
            });
            var animator = root.Add(new WeaponAnimator { animations = animations });
            var bow = root.AddChild(BowModels.Build(Mesh(wood, trim, ornament)));
            BowModels.Place(bow, scale);
            var strategy = root.Add(pattern());
            return root.Add(new RangedWeapon
            {
                weaponAnimator = animator,
                attackRange = 14,
                timeBetweenAttacks = timeBetweenAttacks,
                fireStrategy = strategy,
                // The nocked arrow at full draw: in front of his chin, inside his own collider.
                shootPoint = BowModels.Nock(bow),
                bulletType = arrows,
                reach = GameLayers.NotThePlayer,
                damage = 1,
                bulletSpeed = 40,
            });
        });

    /// <summary>The hero's bow recoloured, wood and the trim on tips and grip, with the bow's own ornament.</summary>
    static Mesh Mesh(Color wood, Color trim, Action<ModelBuilder>? ornament)
    {
        // Colours are edited in an array and take effect only once SetColors puts them back.
        var mesh = HeroModel.Bow(ornament);
        var colors = mesh.Colors.ToArray();
        for (var i = 0; i < colors.Length; i++)
        {
            // The else keeps a vertex just given the wood colour from being tested again as trim.
            if (Near(colors[i], Palette.BowWood))
                colors[i] = wood;
            else if (Near(colors[i], Palette.HeroGold))
                colors[i] = trim;
        }
        mesh.SetColors(colors);
        return mesh;
    }

    /// <summary>
    /// Sums the red, green and blue differences and ignores alpha: 0.05 off in each gives 0.15 and
    /// matches, 0.1 in each gives 0.3 and does not.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.25f;

    /// <summary>The humanoid clips fitted to the hero, made once.</summary>
    static class Clips
    {
        public static readonly AnimationClip Idle = HumanoidClips.Idle(HeroModel.Proportions);
        public static readonly AnimationClip Run = HumanoidClips.Run(HeroModel.Proportions);
        public static readonly AnimationClip RaiseBow = HumanoidClips.RaiseBow(HeroModel.Proportions);
        public static readonly AnimationClip Loose = HumanoidClips.Loose(HeroModel.Proportions);
    }
}

/*
 * Assembles the hero as a tree of objects and returns the view that ties its components together.
 * The root carries physics, health, movement and input, while a child turned by the rotator
 * carries both the body and the aim line. Parts are built from the inside out, since later
 * components take references to earlier ones: the weapon holder goes to the aim line, and both go
 * to the view, which the input component receives last.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Content.Hero;

/// <summary>
/// The hero: walked along the path by his root, turned by his aim below it, his body, bow hand and aim line
/// turning with the aim, so that the arrows leave along the line shown.
/// </summary>
public static class HeroTemplate
{
    public static readonly Template<PlayerView> Hero = Template<PlayerView>.Of("Hero", Build);

    static PlayerView Build()
    {
        // The player layer matters to the bows: their reach leaves it out.
        var root = new SceneObject("Hero", GameLayers.Player);
        root.Add(new Rigidbody { IsKinematic = true });
        // The centre sits at half the height, 0.95 of 1.9, which puts the capsule's foot at the
        // root's origin, on the ground.
        root.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.9f, Center = new Vector3(0, 0.95f, 0) });
        var entity = root.Add(new Entity { health = 1 });
        var movement = root.Add(new PlayerMovement { speed = 5 });
        root.Add(new WayClearer { movement = movement });

        // A separate child, so that aiming can turn the body without turning the root that walks
        // the path.
        var aim = root.AddChild(new SceneObject("Aim"));
        // Quick enough that the moment of release decides what an arrow hits: a player who lets go as the line
        // turns red hits, one who shoots at random mostly does not.
        var rotator = aim.Add(new PlayerRotator { correctionRotationTime = 0.3f, rotationOffset = 28, rotationSpeed = 70 });

        var body = aim.AddChild(new SceneObject("Body"));
        var animator = body.Add(new Animator());
        var model = body.AddChild(HeroModel.Build(withBow: false));
        // The model must keep a node of this name: the weapon holder hangs from it, and a missing
        // one fails on the next line.
        var hand = model.Transform.FindDeep("Hand.L")!;
        var holder = hand.Object.AddChild(new SceneObject("Weapon Holder")).Add(new WeaponHolder());
        var ik = body.Add(new IKView
        {
            animationPlayer = animator,
            leftHand = body.Add(new TargetIKView { type = IKGoal.LeftHand }),
            rightHand = body.Add(new TargetIKView { type = IKGoal.RightHand }),
        });
        body.Add(new FootIKView { animationPlayer = animator });
        // The body's draw blends in over 0.08 while the bow's own has no blend time.
        var poses = body.Add(new PlayerAnimator
        {
            animationPlayer = animator,
            tension = new ClipTransition(Clips.Draw, 0.08f),
            weaponTension = new ClipTransition(BowModels.Draw, 0),
            death = new ClipTransition(Clips.Death, 0.1f),
            win = new ClipTransition(Clips.Win, 0.15f),
            ikView = ik,
            ikTime = 0.12f,
        });

        // The line and its ray start from this one transform, a child of the aim object, so both
        // turn with the aim. The line's starting colour equals the aim line's normal colour; keep
        // the two alike.
        var sight = aim.AddChild(new SceneObject("Aim Line"));
        sight.Transform.LocalPosition = new Vector3(0, 1.25f, 0.45f);
        var line = sight.Add(new LineRenderer { width = 0.07f, Color = new Color(1f, 1f, 1f, 0.75f) });
        var aimLine = sight.Add(new AimLine
        {
            weaponHolder = holder,
            lineRenderer = line,
            rayOrigin = sight.Transform,
            enemyLayer = Merrowin.Platform.Physics.LayerMask.Of(GameLayers.Enemy),
            lineColor = new Color(1f, 1f, 1f, 0.75f),
            alertColor = new Color(1f, 0.35f, 0.25f, 0.9f),
        });

        var view = root.Add(new PlayerView
        {
            movement = movement,
            entity = entity,
            rotation = rotator,
            weaponHolder = holder,
            playerAnimator = poses,
            aimLine = aimLine,
        });
        root.Add(new PlayerInput { playerView = view, dragThreshold = 500 });
        return view;
    }

    /// <summary>
    /// Static fields, so each clip is fitted to the hero's proportions once and reused by every
    /// hero built.
    /// </summary>
    static class Clips
    {
        public static readonly AnimationClip Draw = HumanoidClips.Draw(HeroModel.Proportions);
        public static readonly AnimationClip Death = HumanoidClips.Death(HeroModel.Proportions);
        public static readonly AnimationClip Win = HumanoidClips.Win(HeroModel.Proportions);
    }
}

/*
 * Defines the villager templates, which share one recipe and differ only in name and look. Make
 * wires a kinematic body, a capsule, an animated model and the movement and animation components
 * into a Hostage. The hostage cage takes its candidates from All, so a new villager must be listed
 * there to appear in one.
 */
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>The villagers held in cages: they stand in fear until the cage breaks, then run for it.</summary>
public static class Hostages
{
    /// <summary>How fast a freed villager runs, in units a second.</summary>
    public const float RunSpeed = 6.5f;

    /// <summary>
    /// Both templates use these two clips; only the Animator and transitions are made per villager.
    /// </summary>
    static readonly AnimationClip Idle = HumanoidClips.Idle();
    static readonly AnimationClip Run = HumanoidClips.Run();

    public static readonly Template<Hostage> Farmer = Make("Farmer", VillagerModel.Farmer);

    public static readonly Template<Hostage> Milkmaid = Make("Milkmaid", VillagerModel.Milkmaid);

    public static IReadOnlyList<Template<Hostage>> All => [Farmer, Milkmaid];

    static Template<Hostage> Make(string name, VillagerModel.Look look) => Template<Hostage>.Of(name, () =>
    {
        var root = new SceneObject(name, GameLayers.Character);
        var body = root.Add(new Rigidbody { IsKinematic = true, FreezeRotation = true, Mass = 60 });
        // Centred at half its height, so the feet are at the origin and the villager stands where
        // its root is placed.
        var collider = root.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.9f, Center = new Vector3(0, 0.95f, 0) });
        var model = root.AddChild(VillagerModel.Build(look, "Model"));
        var animator = model.Add(new Animator());
        // The initializer runs first, so the components it adds are on the root before the Hostage
        // that refers to them.
        return root.Add(new Hostage
        {
            enemyTimeProvider = root.Add(new EnemyTimeProvider()),
            movement = root.Add(new CharacterMovement { rb = body, model = model.Transform, maxSpeed = RunSpeed, maxAcceleration = 30, applyRotation = true, rotationSpeed = 900 }),
            collider = collider,
            rb = body,
            hostageAnimation = root.Add(new HostageAnimation
            {
                animationPlayer = animator,
                idleAnimation = new ClipTransition(Idle, 0f, Speed: 1.6f),
                runAnimation = new ClipTransition(Run, 0.15f, Speed: RunSpeed / HumanoidClips.RunSpeed),
            }),
        });
    });
}

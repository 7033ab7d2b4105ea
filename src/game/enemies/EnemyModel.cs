/*
 * Carries references to a built model's parts, which EnemyFactory requires on every preset's model
 * and passes to the enemy's Initialize. EnemyAnimator then reads its animator and death clip from
 * here.
 */
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>The parts of a preset's model that the enemy takes over when it is dressed.</summary>
public sealed class EnemyModel : Component
{
    internal Animator animationPlayer = null!;
    internal WeaponHolder weaponHolder = null!;
    internal Collider collider = null!;
    internal EnemyFxRoots fxRoots = null!;
    /// <summary>
    /// EnemyAnimator copies this reference in its Initialize, so assigning another clip here
    /// afterwards does not change the death it plays.
    /// </summary>
    internal ClipTransition death = null!;
    internal SkinnedMeshRenderer skinnedMesh = null!;

    public Animator AnimationPlayer => animationPlayer;

    public WeaponHolder WeaponHolder => weaponHolder;

    public Collider Collider => collider;

    public EnemyFxRoots FxRoots => fxRoots;

    public ClipTransition Death => death;

    public SkinnedMeshRenderer SkinnedMesh => skinnedMesh;
}

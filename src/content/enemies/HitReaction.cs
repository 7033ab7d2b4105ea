using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// How an enemy's body takes every hit: sparks fly from its chest on the side the hit came from, sized to the
/// body, and a body still standing after it flinches, its upper body thrown back away from the hit and settling
/// again over whatever its clip plays. Only the spine leans, after the clip has posed it: the enemy's place,
/// collider, feet and aim stay as they are.
/// </summary>
public sealed class HitReaction : Component
{
    /// <summary>How far the upper body leans at the height of a flinch, in degrees.</summary>
    public const float Lean = 20;

    /// <summary>Seconds from the hit to the deepest lean; the body is upright again within six of them.</summary>
    public const float LeanTime = 0.06f;

    /// <summary>Bodies this much taller than a man's throw the big sparks.</summary>
    const float BigBody = 1.3f;

    internal Enemy enemy = null!;
    internal Template sparks = EnemyEffects.Sparks;
    internal Template bigSparks = EnemyEffects.BigSparks;
    Vector3 away;
    float age = float.PositiveInfinity;
    int hits;
    Transform? spine;
    Quaternion posed;
    Quaternion leaned;

    /// <summary>The lean of the flinch now, in degrees; 0 when the body is not flinching.</summary>
    public float Leaning { get; private set; }

    protected internal override void OnStart()
    {
        enemy.Entity.OnHit += Show;
        enemy.Entity.OnDeath += Straighten;
    }

    protected internal override void OnDestroyed()
    {
        enemy.Entity.OnHit -= Show;
        enemy.Entity.OnDeath -= Straighten;
    }

    void Show(Hit hit)
    {
        var scale = enemy.SkinnedMesh.Transform.LossyScale.X;
        var chest = enemy.FxRoots.Body.Position;
        var from = new Vector3(hit.direction.X, 0, hit.direction.Z);
        var toward = from.LengthSquared() > 1e-10f ? Vector3.Normalize(from) : Vector3.Zero;
        // On the skin facing the shot, not inside the chest where the body would hide them.
        var at = chest - toward * (EnemyRig.BodyRadius * 0.6f * scale);
        Engine.Effects.Play(scale >= BigBody ? bigSparks : sparks, at, Quaternion.Identity);
        if (enemy.Entity.Health <= 0 || toward == Vector3.Zero)
            return;
        // Back and a little to one side, so that the lean shows from the front as well as from the side.
        var side = Vector3.Cross(Vector3.UnitY, toward) * (++hits % 2 == 0 ? 0.6f : -0.6f);
        away = Vector3.Normalize(toward + side);
        age = 0;
    }

    /// <summary>A quick lean away from the hit that settles back: the angle rises to its top at <see cref="LeanTime"/> and dies away.</summary>
    protected internal override void OnLateFrame()
    {
        spine ??= enemy.SkinnedMesh.Object.Get<Skeleton>()?.Bone(HumanBone.Spine);
        if (spine is null)
            return;
        // A clip that did not pose the spine this frame leaves the lean of the last: take it off again first.
        if (Leaning != 0 && spine.LocalRotation == leaned)
            spine.LocalRotation = posed;
        Leaning = 0;
        if (age >= LeanTime * 6)
            return;
        age += Time.DeltaTime;
        var k = age / LeanTime;
        Leaning = Lean * k * MathF.Exp(1 - k);
        var parent = spine.Parent?.Rotation ?? Quaternion.Identity;
        var axis = Vector3.Cross(Vector3.UnitY, away);
        if (axis.LengthSquared() < 1e-10f)
            return;
        var local = Vector3.Normalize(Vector3.Transform(Vector3.Normalize(axis), Quaternion.Inverse(parent)));
        posed = spine.LocalRotation;
        leaned = Quaternion.CreateFromAxisAngle(local, Leaning * Rotations.Deg2Rad) * posed;
        spine.LocalRotation = leaned;
    }

    void Straighten(Hit hit) => age = float.PositiveInfinity;
}

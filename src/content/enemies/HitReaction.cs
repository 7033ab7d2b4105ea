using System.Collections;
using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// How an enemy's body takes every hit: sparks fly from its chest on the side the hit came from, sized to the
/// body, and a body still standing after it flinches, leaning away from the hit and back. Only the drawn body
/// leans, from the feet: the enemy's place, collider and aim stay as they are.
/// </summary>
public sealed class HitReaction : Component
{
    /// <summary>How far the body leans at the height of a flinch, in degrees.</summary>
    public const float Lean = 16;

    /// <summary>Seconds from the hit to the deepest lean; the body is upright again within six of them.</summary>
    public const float LeanTime = 0.06f;

    /// <summary>Bodies this much taller than a man's throw the big sparks.</summary>
    const float BigBody = 1.3f;

    internal Enemy enemy = null!;
    internal Template sparks = EnemyEffects.Sparks;
    internal Template bigSparks = EnemyEffects.BigSparks;
    Routine? flinch;
    Quaternion rest = Quaternion.Identity;
    int hits;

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
        var body = enemy.SkinnedMesh.Transform;
        var scale = body.LossyScale.X;
        var chest = enemy.FxRoots.Body.Position;
        var from = new Vector3(hit.direction.X, 0, hit.direction.Z);
        var toward = from.LengthSquared() > 1e-10f ? Vector3.Normalize(from) : Vector3.Zero;
        // On the skin facing the shot, not inside the chest where the body would hide them.
        var at = chest - toward * (EnemyRig.BodyRadius * 0.6f * scale);
        EffectPool.Of(Engine).Play(scale >= BigBody ? bigSparks : sparks, at, Quaternion.Identity);
        if (enemy.Entity.Health > 0 && toward != Vector3.Zero)
        {
            if (flinch is null)
                rest = body.LocalRotation;
            StopRoutine(flinch);
            // Back and a little to one side, so that the lean shows from the front as well as from the side.
            var side = Vector3.Cross(Vector3.UnitY, toward) * (++hits % 2 == 0 ? 0.6f : -0.6f);
            flinch = StartRoutine(Flinch(body, Vector3.Normalize(toward + side)));
        }
    }

    /// <summary>A quick lean away from the hit that settles back: the angle rises to its top at <see cref="LeanTime"/> and dies away.</summary>
    IEnumerator Flinch(Transform body, Vector3 away)
    {
        var parent = body.Parent?.Rotation ?? Quaternion.Identity;
        var local = Vector3.Transform(away, Quaternion.Inverse(parent));
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(parent));
        var axis = Vector3.Cross(up, local);
        if (axis.LengthSquared() < 1e-10f)
            yield break;
        axis = Vector3.Normalize(axis);
        for (var t = 0f; t < LeanTime * 6; t += Time.DeltaTime)
        {
            var k = t / LeanTime;
            body.LocalRotation = Quaternion.CreateFromAxisAngle(axis, Lean * Rotations.Deg2Rad * k * MathF.Exp(1 - k)) * rest;
            yield return null;
        }
        body.LocalRotation = rest;
        flinch = null;
    }

    void Straighten(Hit hit)
    {
        if (flinch is null)
            return;
        StopRoutine(flinch);
        flinch = null;
        enemy.SkinnedMesh.Transform.LocalRotation = rest;
    }
}

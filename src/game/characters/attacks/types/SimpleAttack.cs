/*
 * Carries fixed damage values and copies them into a new Hit for each target, so no two targets
 * share one; only point and direction differ.
 */
using System.Numerics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks.Types;

public sealed class SimpleAttack(int damage, float speed, DamageType damageType) : Attack
{
    public readonly int damage = damage;
    public readonly float speed = speed;
    public readonly DamageType damageType = damageType;

    protected override Hit CreateHit(Vector3 point, Vector3 direction) =>
        new() { damage = damage, speed = speed, damageType = damageType, direction = direction, hitPoint = point };
}

using System.Collections;
using Vorlyn.Tavrin.Attacks;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>
/// A swing: from the attack clip's start point it resolves its hits every frame until it finds something, and
/// stops looking at the clip's end point at the latest.
/// </summary>
public sealed class MeleeWeapon : Weapon
{
    [Header("Melee Structure")]
    internal AttackResolver attackResolver = null!;
    internal Attacker attacker = null!;

    protected override void OnStart()
    {
        var attack = weaponAnimator.Animations.attack;
        attack.OnStart += StartAttack;
        attack.OnEnd += EndAttack;
    }

    public override void Configure(DamageType damageType)
    {
        var configuration = attacker.Configuration;
        configuration.damageType = damageType;
        attacker.ApplyConfiguration(configuration);
    }

    protected override void EndAttack()
    {
        base.EndAttack();
        StopAllRoutines();
    }

    public override void Disable()
    {
        base.Disable();
        var attack = weaponAnimator.Animations.attack;
        attack.OnStart -= StartAttack;
        attack.OnEnd -= EndAttack;
    }

    void StartAttack()
    {
        if (IsActiveAndEnabled)
            StartRoutine(CheckHits());
    }

    IEnumerator CheckHits()
    {
        while (!attackResolver.Resolve().HasHits)
            yield return null;
    }
}

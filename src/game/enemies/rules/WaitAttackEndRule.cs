namespace Vorlyn.Tavrin.Enemies;

/// <summary>The held weapon's last attack has ended; false before the first one has.</summary>
public sealed class WaitAttackEndRule : EnemyRule
{
    bool isValid;

    public override bool IsValid() => isValid;

    protected override void OnStart()
    {
        if (enemy.Weapon is not { } weapon)
            return;
        weapon.OnAttackStart += () => isValid = false;
        weapon.OnAttackEnd += () => isValid = true;
    }
}

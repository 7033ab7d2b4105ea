using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>A way to die: coins burst from the head, the death effect rises at the feet and the body falls.</summary>
public abstract class EnemyDeathState : EnemyState
{
    internal Template coinsFx = null!;

    public override void Enter() => SpawnCoinsFx(coinsFx);

    public override void Exit()
    {
    }

    protected void SpawnCoinsFx(Template template) => EffectSpawner.Spawn(Engine, template, enemy.FxRoots.Head);

    protected void Spawn(Template template) => EffectSpawner.Spawn(Engine, template, enemy.FxRoots.Feet);

    protected void PlayDeathAnimation() => enemy.Animator.Death();

    protected void DeactivateEnemy() => enemy.Deactivate();

    /// <summary>The steps every death shares, in order.</summary>
    protected void Fall(Template deathFx)
    {
        SpawnCoinsFx(coinsFx);
        Spawn(deathFx);
        enemy.Deactivate();
        PlayDeathAnimation();
    }
}

using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>A swirl over the head of an enchanted enemy, who runs faster from now on.</summary>
public sealed class MagicState : EnemyState
{
    internal float speedIncrease = 1;
    internal Template enchantedFx = null!;
    SceneObject? fx;

    public override void Enter()
    {
        fx = EffectSpawner.Spawn(Engine, enchantedFx, enemy.FxRoots.Head);
        enemy.SetMaxSpeed(enemy.MaxSpeed * Math.Max(speedIncrease, 1));
    }

    public override void Exit() => EffectSpawner.Despawn(ref fx);
}

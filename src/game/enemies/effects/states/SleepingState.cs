/*
 * Keeps one effect under the head root from Enter to Exit, which destroys it unless it is already
 * gone.
 */
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>Zs rise from the sleeper's head.</summary>
public sealed class SleepingState : EnemyState
{
    internal Template sleepingFx = null!;
    SceneObject? fx;

    public override void Enter() => fx = EffectSpawner.Spawn(Engine, sleepingFx, enemy.FxRoots.Head);

    public override void Exit() => EffectSpawner.Despawn(ref fx);
}

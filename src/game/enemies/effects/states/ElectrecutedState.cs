/*
 * Keeps one effect under the body root while the state lasts: Enter stores what it spawns, Exit
 * destroys it and clears the field.
 */
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>Lightning crawls over the body.</summary>
public sealed class ElectrecutedState : EnemyState
{
    internal Template enchantedFx = null!;
    SceneObject? fx;

    public override void Enter() => fx = EffectSpawner.Spawn(Engine, enchantedFx, enemy.FxRoots.Body);

    public override void Exit() => EffectSpawner.Despawn(ref fx);
}

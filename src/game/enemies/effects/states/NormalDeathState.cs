/*
 * Dies through the shared Fall alone, leaving the body's materials as they are.
 */
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

public sealed class NormalDeathState : EnemyDeathState
{
    internal Template deathFx = null!;

    /// <summary>
    /// The base Enter is not called, because Fall already spawns the coins and they would burst
    /// twice.
    /// </summary>
    public override void Enter() => Fall(deathFx);
}

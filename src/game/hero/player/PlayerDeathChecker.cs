/*
 * On each LevelStarted, attaches to the death event of the hero then in play and passes it on to
 * the signal bus.
 */
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.Tavrin.Player;

/// <summary>Turns the death of each level's hero into <see cref="LevelFailing"/>.</summary>
public sealed class PlayerDeathChecker
{
    readonly SignalBus signalBus;

    [Inject]
    internal IPlayerLevel levelViewProvider = null!;

    public PlayerDeathChecker(SignalBus signalBus)
    {
        this.signalBus = signalBus;
        signalBus.Subscribe<LevelStarted>(OnLevelStarted);
    }

    /// <summary>
    /// Player is read at this moment, so the hero must be spawned before LevelStarted fires.
    /// </summary>
    void OnLevelStarted() => levelViewProvider.Player.OnPlayerDeath += OnPlayerDeath;

    void OnPlayerDeath() => signalBus.Fire(new LevelFailing());
}

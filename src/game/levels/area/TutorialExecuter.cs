/*
 * Listens for LevelStarted from construction on, and on a tutorial level hooks a one-shot handler
 * to the hero that relays his first targeting as OnExecusion.
 */
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Level;

/// <summary>On a tutorial level, raises <see cref="OnExecusion"/> once, when the hero's aim first falls on an enemy.</summary>
public sealed class TutorialExecuter
{
    readonly ILevelViewProvider levelViewProvider;
    readonly ILevelProvider levelProvider;

    public TutorialExecuter(ILevelViewProvider levelViewProvider, SignalBus signalBus, ILevelProvider levelProvider)
    {
        this.levelViewProvider = levelViewProvider;
        this.levelProvider = levelProvider;
        signalBus.Subscribe<LevelStarted>(OnLevelStarted);
    }

    public event Action? OnExecusion;

    void OnLevelStarted()
    {
        if (!levelProvider.CurrentLevel.Config.IsTutorial)
            return;
        // The hero must already be spawned when the level starts. Keeping him in a local lets the
        // handler detach from the same hero it was attached to.
        var player = levelViewProvider.Level.Player;
        void OnTargeted()
        {
            player.OnEnemyTargeted -= OnTargeted;
            OnExecusion?.Invoke();
        }
        player.OnEnemyTargeted += OnTargeted;
    }
}

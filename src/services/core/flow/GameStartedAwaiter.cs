/*
 * Subscribes to GameSceneLoaded in Initialize; that signal sets the flag and runs the queued
 * actions in the order they were added.
 */
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>Runs actions once the game scene has loaded: queued until then, at once afterwards.</summary>
public sealed class GameStartedAwaiter : IInitializable
{
    readonly List<Action> actions = [];
    bool gameStarted;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public void Initialize() => SignalBus.Subscribe<GameSceneLoaded>(OnGameSceneLoaded);

    public void ExecuteAfterGameStarted(Action action)
    {
        if (gameStarted)
        {
            action();
        }
        else
        {
            actions.Add(action);
        }
    }

    void OnGameSceneLoaded()
    {
        // Set before the loop: an action that registers another then runs it at once, instead of
        // changing the list during enumeration, which throws.
        gameStarted = true;
        foreach (var action in actions)
            action();
        actions.Clear();
    }
}

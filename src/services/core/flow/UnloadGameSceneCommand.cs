/*
 * Runs the unload in a coroutine and hands its end to the awaiting command chain through a task.
 */
using System.Collections;
using Merrowin.Core;
using Merrowin.Core.Coroutine;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>Unloads the scene "Game" and completes when it is gone.</summary>
public sealed class UnloadGameSceneCommand : Command
{
    [Inject]
    public CoroutineProvider CoroutineProvider { get; set; } = null!;

    public override Task Execute()
    {
        var unloaded = new TaskCompletionSource<bool>();
        CoroutineProvider.StartRoutine(Unload(unloaded));
        return unloaded.Task;
    }

    IEnumerator Unload(TaskCompletionSource<bool> unloaded)
    {
        yield return CoroutineProvider.Engine.Scenes.Unload(Scenes.Game);
        // Set after the yielded unload, so whoever awaits Execute does not resume before it is
        // done.
        unloaded.SetResult(true);
    }
}

/*
 * Swaps scenes in a coroutine: Execute starts Load and exposes its end as a task, while a subclass
 * picks the scene and whether to wait.
 */
using System.Collections;
using Merrowin.Core;
using Merrowin.Core.Coroutine;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Game.Flow;

/// <summary>Unloads every scene but the loader and the splash, then loads a scene and makes it active.</summary>
public abstract class SwitchSceneCommand : Command
{
    [Inject]
    public CoroutineProvider CoroutineProvider { get; set; } = null!;

    protected abstract string Scene { get; }

    /// <summary>
    /// When false, Execute returns a finished task at once and the load goes on while later
    /// commands run.
    /// </summary>
    protected virtual bool BlockExecution => true;

    public override Task Execute()
    {
        var loaded = new TaskCompletionSource<bool>();
        CoroutineProvider.StartRoutine(Load(loaded));
        return BlockExecution ? loaded.Task : Task.CompletedTask;
    }

    IEnumerator Load(TaskCompletionSource<bool> loaded)
    {
        var scenes = CoroutineProvider.Engine.Scenes;
        // ToList fixes the set before the first unload changes the loaded scenes under the loop.
        foreach (var scene in scenes.Loaded.Where(s => s.Name is not (Scenes.Loader or Scenes.Splash)).ToList())
            yield return scenes.Unload(scene.Name);
        var load = scenes.LoadAdditive(Scene);
        while (!load.IsDone)
            yield return Wait.Seconds(0.1f);
        scenes.SetActive(scenes.Get(Scene)!);
        loaded.SetResult(true);
    }
}

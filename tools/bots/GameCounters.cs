using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// What a running game holds that must not grow from level to level: compared between the end of the first round
/// of levels and the end of a long run, a count that keeps climbing is a leak.
/// </summary>
public readonly record struct GameCounters(long ManagedKilobytes, int SceneObjects, int Bodies, int Tweens, int Subscriptions, int Callbacks, int Routines)
{
    /// <summary>Takes the counts after a full collection, so managed memory is what is still reachable.</summary>
    public static GameCounters Of(Engine engine)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var scenes = engine.Scenes.Loaded.Append(engine.Scenes.Persistent).Distinct();
        return new GameCounters(
            GC.GetTotalMemory(forceFullCollection: true) / 1024,
            scenes.Sum(scene => scene.Roots.Sum(root => root.SelfAndDescendants().Count())),
            engine.Physics.BodyCount,
            engine.Tweens.ActiveCount,
            SceneContext.ApplicationContainer(engine)?.TryResolve<SignalBus>()?.SubscriptionCount ?? 0,
            engine.LiveCallbacks,
            engine.RunningRoutines);
    }

    /// <summary>Each count by name, with the growth it may show at the end of a run and still count as flat.</summary>
    public IEnumerable<(string Name, long Value, long Allowed)> Rows()
    {
        yield return ("managed memory (KB)", ManagedKilobytes, Math.Max(2048, ManagedKilobytes / 10));
        yield return ("scene objects", SceneObjects, Math.Max(10, SceneObjects / 50));
        yield return ("physics bodies", Bodies, Math.Max(4, Bodies / 50));
        yield return ("tweens", Tweens, 4);
        yield return ("signal subscriptions", Subscriptions, 2);
        yield return ("frame callbacks", Callbacks, Math.Max(10, Callbacks / 50));
        yield return ("routines", Routines, 4);
    }
}

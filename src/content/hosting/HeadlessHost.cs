using System.Diagnostics;
using Merrowin.Configs;
using Merrowin.Configs.Flow;
using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Runs the game without a window on a manual clock, as fast as the processor allows: the same modules, content
/// and physics as the desktop. Tests and bots drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? ownedDataPath;

    /// <param name="seed">The seed of the game's random choices.</param>
    /// <param name="dataPath">The data folder; by default a new one of its own, deleted with the host.</param>
    /// <param name="target">The build and platform whose modules it installs.</param>
    /// <param name="frameTime">The unscaled time of one frame.</param>
    /// <param name="resourceFolder">The packed resources; by default those beside the executable.</param>
    public HeadlessHost(int seed = 1, string? dataPath = null, ModuleTarget? target = null, float frameTime = 1f / 60, string? resourceFolder = null)
    {
        if (dataPath is null)
        {
            dataPath = Directory.CreateTempSubdirectory("tavrin-").FullName;
            ownedDataPath = dataPath;
        }
        DataPath = dataPath;
        FrameTime = frameTime;
        Engine = GameBoot.Boot(new EngineOptions
        {
            Seed = seed,
            DataPath = dataPath,
            ResourceFolder = resourceFolder ?? GameBoot.ResourceFolder,
            Version = typeof(HeadlessHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0",
        }, target);
    }

    public Engine Engine { get; }

    public string DataPath { get; }

    /// <summary>The unscaled time of one frame.</summary>
    public float FrameTime { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepOnce();
    }

    /// <summary>
    /// Frames enough for a boot to reach the home screen whatever the pool threads do: past the configuration
    /// fetch's timeout, which the game waits out on its own clock when a busy machine delays the fetch's handlers.
    /// </summary>
    public const int StartFrames = (ApplyFetchedConfigsCommand.TimeoutMs / 1000 + 10) * 60;

    /// <summary>Steps until the condition holds; false when it did not within the frames allowed.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            StepOnce();
        }
        return condition();
    }

    /// <summary>
    /// One frame, once the work queued for pool threads has started. The game waits for some of that work against
    /// its own clock (the configuration fetch's handlers at start-up); headless frames cost next to nothing, so on a
    /// busy machine hundreds of them, seconds of game time, could pass before a pool thread even picks the work up.
    /// </summary>
    void StepOnce()
    {
        if (ThreadPool.PendingWorkItemCount > 0)
        {
            var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
            while (ThreadPool.PendingWorkItemCount > 0 && Stopwatch.GetTimestamp() < until)
                Thread.Yield();
        }
        WaitForTheFetch();
        Engine.Step(FrameTime);
    }

    Task? fetching;
    TimeSpan fetchPatience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Lets the configuration fetch's handler finish before game time runs on: a started handler can be held up on
    /// a busy machine while headless frames race through the fetch's timeout. A fetch that never ends (as a test of
    /// the timeout may make it) is waited for two seconds in all, then left to the game's own timeout.
    /// </summary>
    void WaitForTheFetch()
    {
        if (fetchPatience <= TimeSpan.Zero || fetching is { IsCompleted: true })
            return;
        if (fetching is null)
        {
            if (SceneContext.ApplicationContainer(Engine)?.TryResolve<IConfigFetcher>(FetcherOrigin.Remote) is not { } fetcher)
                return;
            try
            {
                fetching = fetcher.WaitFetching();
            }
            catch (InvalidOperationException)
            {
                // Not started yet.
                return;
            }
        }
        var start = Stopwatch.GetTimestamp();
        try
        {
            fetching.Wait(fetchPatience);
        }
        catch (AggregateException)
        {
            // A failed fetch is the game's to report.
        }
        fetchPatience -= Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Runs the orderly quit: components and services are told, and the application's container disposed.</summary>
    public void Quit() => Engine.NotifyQuit();

    public void Dispose()
    {
        Quit();
        Engine.Release();
        if (ownedDataPath is not null)
        {
            try
            {
                Directory.Delete(ownedDataPath, recursive: true);
            }
            catch (IOException)
            {
                // A file still open elsewhere; the temporary folder is left for the system to clear.
            }
        }
    }
}

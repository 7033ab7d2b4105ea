using Merrowin.Core;
using Merrowin.Platform;

namespace Vorlyn.Tavrin.Content.Hosting;

/// <summary>
/// Runs the game without a window on a manual clock, as fast as the processor allows: the same modules, content
/// and physics as the desktop. Tests and bots drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? ownedDataPath;

    public HeadlessHost(int seed = 1, string? dataPath = null, ModuleTarget? target = null, float frameTime = 1f / 60)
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
            ResourceFolder = GameBoot.ResourceFolder,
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
            Engine.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; false when it did not within the frames allowed.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Engine.Step(FrameTime);
        }
        return condition();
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

using Merrowin.Advertising;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Ads;

/// <summary>The booted game with its advertising modules over the offline ad network, and the log with the clock's time of each line.</summary>
sealed class AdBoot : IDisposable, ILogSink
{
    readonly List<(TimeSpan At, LogLevel Level, string Message)> lines = [];

    /// <param name="frameTime">The unscaled time of one frame.</param>
    /// <param name="atStart">Sets how the network behaves before the first advertisement has loaded.</param>
    public AdBoot(float frameTime = 1f / 60, Action<OfflineAdNetwork>? atStart = null)
    {
        Log.AddSink(this);
        Host = new HeadlessHost(frameTime: frameTime);
        Network = NetworkAtStart(Host);
        atStart?.Invoke(Network);
        // The start-up chain has filled the configuration once the game scene is active.
        Assert.True(Host.RunUntil(() => Host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
        Container = SceneContext.ApplicationContainer(Host.Engine)!;
    }

    /// <summary>
    /// The offline network of a game that has just begun to boot, before its first load has ended. How much game
    /// time the start-up takes depends on how fast the machine does its work on other threads, so a test that
    /// wants loads to fail from the first one must say so here, not once the game scene is up.
    /// </summary>
    public static OfflineAdNetwork NetworkAtStart(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine) is not null, 600));
        var network = (OfflineAdNetwork)SceneContext.ApplicationContainer(host.Engine)!.Resolve<IAdMediation>();
        Assert.False(network.IsInitialized);
        return network;
    }

    public HeadlessHost Host { get; }

    public Container Container { get; }

    public OfflineAdNetwork Network { get; }

    public IAdvertiser Advertiser => Container.Resolve<IAdvertiser>();

    public IReadOnlyList<(TimeSpan At, LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (lines)
            lines.Add((Host?.Engine.Clock.Elapsed ?? TimeSpan.Zero, level, message));
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(this);
    }
}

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

    /// <param name="configure">Set on the network as soon as it exists, before its first load, however long the boot takes.</param>
    public AdBoot(float frameTime = 1f / 60, Action<OfflineAdNetwork>? configure = null)
    {
        Log.AddSink(this);
        Host = new HeadlessHost(frameTime: frameTime);
        Assert.True(Host.RunUntil(() => SceneContext.ApplicationContainer(Host.Engine)?.TryResolve<IAdMediation>() is not null, 6000));
        Container = SceneContext.ApplicationContainer(Host.Engine)!;
        Network = (OfflineAdNetwork)Container.Resolve<IAdMediation>();
        Assert.Equal(0, Network.Loads);
        configure?.Invoke(Network);
        // The start-up chain has filled the configuration once the game scene is active.
        Assert.True(Host.RunUntil(() => Host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, 6000));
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

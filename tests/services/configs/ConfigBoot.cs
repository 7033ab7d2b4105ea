using System.Diagnostics;
using System.Text;
using Merrowin.Configs;
using Merrowin.Configs.Flow;
using Merrowin.Configs.Settings;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Vorlyn.Tavrin.Tests.Configs;

/// <summary>
/// An engine with the configuration module installed over local defaults, a remote address and a data folder;
/// <see cref="Start"/> runs the module's two start-up commands as the start-up chain does. With
/// <c>anotherEngineRuns</c> an engine made after its own is the engine of the run, as when one process hosts two.
/// </summary>
sealed class ConfigBoot : IDisposable
{
    readonly bool ownsData;

    public ConfigBoot(
        string? url,
        IReadOnlyDictionary<string, string> defaults,
        bool cacheEnabled = false,
        string? dataPath = null,
        IMobileAnalytics? analytics = null,
        bool anotherEngineRuns = false,
        Type[]? configs = null)
    {
        ownsData = dataPath is null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tavrin-config-").FullName;
        Engine = new Engine(new EngineOptions { Seed = 1, DataPath = DataPath });
        Engine.InstallMainThread();
        if (anotherEngineRuns)
            _ = new Engine(new EngineOptions { Seed = 2 });
        Engine.Resources.Register(RemoteConfig.Path, new RemoteConfig { url = url ?? "" });
        Engine.Resources.Register(CacheSettings.Path, new CacheSettings { isCacheEnabled = cacheEnabled });
        foreach (var (key, text) in defaults)
            Engine.Resources.Register(ResourcesConfigWrapper.Folder + "/" + key, new TextAsset(key, Encoding.UTF8.GetBytes(text)));
        ConfigCatalog.Clear();
        // The game's sources over only the sample configuration: the game's own ones need their keys.
        ConfigCatalog.Register([.. ConfigsModuleInstaller.Sources]);
        ConfigCatalog.Register(configs ?? [typeof(SampleConfig)]);
        Container = new Container();
        Container.InstallSignalBus();
        Container.Bind<TimeProvider>().FromInstance(Engine.Clock);
        Container.BindInstance(Engine.Resources);
        Container.BindInstance(Engine.App);
        Container.BindInstance(Engine.Prefs);
        if (analytics is not null)
            Container.Bind<IMobileAnalytics>().FromInstance(analytics);
        Container.Install(new ConfigsModuleInstaller());
        Container.Start();
    }

    public Engine Engine { get; }

    public Container Container { get; }

    public string DataPath { get; }

    public LogCapture Log { get; } = new();

    public string CacheFile => Path.Combine(DataPath, CacheIoWorker.FileName);

    public SampleConfig Config => Container.Resolve<SampleConfig>();

    public IConfigFetcher Remote => Container.Resolve<IConfigFetcher>(FetcherOrigin.Remote);

    public TimeSpan Elapsed => Engine.Clock.Elapsed;

    /// <summary>Runs the fetch command and starts the apply command; the returned task is the apply command's.</summary>
    public Task Start()
    {
        Container.Instantiate<InitConfigsFetchingCommand>().Execute().GetAwaiter().GetResult();
        return Container.Instantiate<ApplyFetchedConfigsCommand>().Execute();
    }

    /// <summary>Runs the start-up commands to their end while no engine time passes, as when the answer comes at once.</summary>
    public void StartAndFinish()
    {
        var apply = Start();
        StepUntil(() => apply.IsCompleted);
    }

    /// <summary>Steps frames of <paramref name="seconds"/> until <paramref name="done"/>; work on other threads gets a bounded real time.</summary>
    public void StepUntil(Func<bool> done, float seconds = 0)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The condition did not come true");
            Engine.Step(seconds);
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        Log.Dispose();
        Container.Dispose();
        SynchronizationContext.SetSynchronizationContext(null);
        if (ownsData)
            Directory.Delete(DataPath, recursive: true);
    }
}

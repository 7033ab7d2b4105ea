/*
 * Wires the configuration services into the container by hand, since the parts refer to one
 * another. It first picks the main and the backup source by priority, then builds a fetcher over
 * each, puts a cache before the remote one, and joins them in an applier that the filler uses.
 * Last, it creates an instance of each configuration class, binds it and registers it with the
 * provider that is to configure it. Objects made here with new and needing injected members are
 * queued for injection.
 */
using Merrowin.Configs.Settings;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;

namespace Merrowin.Configs;

/// <summary>
/// The configuration module: the two fetchers over the main and the backup source, the cache, the applier with
/// its fallback, the fillers and one instance of every configuration class.
/// </summary>
[AutoInstalledModule]
public sealed class ConfigsModuleInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Configs";

    public override Priority Priority => Priority.High;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        // This comes first because both fetchers are built on wrappers made by the chosen sources,
        // and comparing the two names later decides whether the cache is used.
        var (main, backup) = FindProviders();

        Container.Bind<CacheIoWorker>().AsSingle();
        Container.Bind<IMetaExtractor>().To<MetaExtractor>().AsSingle();
        Container.Bind<IVersionProvider>().To<VersionProvider>().AsSingle();
        Container.Bind<ICacheSaver>().To<CacheSaver>().AsSingle();

        var local = new ConfigFetcher { ServiceWrapper = backup.CreateWrapper() };
        var remote = new ConfigFetcher { ServiceWrapper = main.CreateWrapper() };

        var cache = new ConfigCache { Provider = remote };
        // One binding covers both contracts, so a request for either yields this instance, the
        // same one the applier holds.
        Container.Bind(typeof(IConfigCache), typeof(IInitializable)).FromInstance(cache);
        Container.QueueForInject(cache);

        var router = new ConfigAnalyticsRouter();
        Container.Bind<IConfigAnalyticsRouter>().FromInstance(router);
        Container.Bind<IAnalyticsWrapper>().To<AnalyticsWrapper>().AsSingle();
        Container.QueueForInject(router);

        // The settings are read only when there are two sources: with one, the cache could only pin the defaults.
        var useCache = main.Name != backup.Name && LoadCacheSettings().IsCacheEnabled;
        // The cache reads through the remote fetcher, so either choice of primary ends at the main
        // source; the secondary is the backup source in both cases.
        var applier = new BackedUpConfigApplier
        {
            Primary = useCache ? cache : remote,
            Secondary = local,
            AnalyticsRouter = router,
            Cache = cache,
        };

        Container.Bind<IConfigProvider>().FromInstance(local);
        // Both fetchers share one contract, so a consumer has to name the FetcherOrigin it wants,
        // while a plain IConfigProvider resolves to the local fetcher.
        Container.Bind<IConfigFetcher>().WithId(FetcherOrigin.Remote).FromInstance(remote);
        Container.Bind<IConfigFetcher>().WithId(FetcherOrigin.Local).FromInstance(local);

        var filler = new ConfigTypeFiller
        {
            PostProcessorsFactory = new PostProcessorsFactory(),
            FillerFactory = new ConfigPropertyFillerFactory { ConfigApplier = applier, Parser = new Parser() },
        };
        Container.Bind<ConfigTypeFiller>().FromInstance(filler);
        Container.QueueForInject(filler);

        var provider = new ConfigurableProvider();
        Container.Bind<IConfigurableProvider>().FromInstance(provider);
        Container.QueueForInject(provider);

        foreach (var type in ConfigCatalog.ConfigurableTypes())
        {
            // This needs a public parameterless constructor: a configuration class without one
            // throws here and stops the installation.
            var configurable = Activator.CreateInstance(type)!;
            Container.Bind([.. type.GetInterfaces(), type]).FromInstance(configurable);
            Container.QueueForInject(configurable);
            // The provider receives the very instance that was bound, so values filled into it are
            // the ones its consumers read.
            provider.AddObjectToConfigure(configurable);
        }
    }

    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        // Yields one result, judged by loading the same asset that LoadCacheSettings reads.
        yield return CacheSettings.Load(Resources) is null
            ? ModuleVerificationResult.HasError("Please, add CacheSettings asset to Resources/Settings via Create menu (Merrowin/Configs/Cache/Settings)")
            : ModuleVerificationResult.NoErrors;
    }

    (IConfigServiceProvider Main, IConfigServiceProvider Backup) FindProviders()
    {
        var providers = ConfigCatalog.CreateProviders();
        if (providers.Count == 0)
            throw new InvalidOperationException("No service providers for Merrowin.Configs. There should be at lease Resource service provider.");
        // A source reaches the engine's services through the container, as it makes its wrapper.
        foreach (var provider in providers)
            Container.Inject(provider);
        // Both searches start from the first source and compare strictly, so on equal priorities
        // the earlier one stays. Priorities 2, 1 and 2 make the first source main and the second
        // backup; a single source, or several of equal priority, makes the first one both, which
        // leaves the cache out.
        var main = providers[0];
        var backup = providers[0];
        foreach (var provider in providers)
        {
            if (provider.Priority > main.Priority)
                main = provider;
            if (provider.Priority < backup.Priority)
                backup = provider;
        }
        Log.Info("RC: Using " + main.Name + " as main configs provider, " + backup.Name + " as backup.");
        return (main, backup);
    }

    CacheSettings LoadCacheSettings()
    {
        if (CacheSettings.Load(Resources) is { } settings)
            return settings;
        // The verification has named the missing asset; the start goes on as for a damaged one.
        Log.Warning($"Resources/{CacheSettings.Path}.json: the file is missing; the defaults of {nameof(CacheSettings)} are used");
        return new CacheSettings();
    }

    /// <summary>
    /// Has nothing to prepare, as the installer does its work while it makes the bindings.
    /// </summary>
    public sealed class Initializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

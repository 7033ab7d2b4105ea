/*
 * Checks that analytics modules take settings and scene objects from the engine bound in their
 * container. The constructor binds that engine's parts; a test then registers settings, calls
 * AnotherEngineRuns, and only afterwards installs and verifies the module. With that order, a
 * module that looked up the engine of the run would miss its settings or put its objects in the
 * wrong place. An empty list of log problems is part of each result.
 */
using Merrowin.Analytics.Platforms;
using Merrowin.Analytics.Platforms.Settings;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Services;

namespace Vorlyn.Tavrin.Tests.Analytics;

/// <summary>The platform modules over an engine of their own, while an engine made after it is the engine of the run.</summary>
public sealed class PlatformModuleTests : IDisposable
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly Container container = new();
    readonly LogCapture log = new();
    Engine other = null!;

    public PlatformModuleTests()
    {
        container.BindInstance(engine);
        container.BindInstance(engine.Resources);
        container.BindInstance(engine.Scenes);
        container.InstallSignalBus();
    }

    public void Dispose()
    {
        log.Dispose();
        container.Dispose();
    }

    /// <summary>
    /// The other engine gets no settings, and it stays null until this is called, so a test that
    /// reads it must call this first.
    /// </summary>
    void AnotherEngineRuns() => other = new Engine(new EngineOptions { Seed = 2 });

    [Fact]
    public void The_social_network_module_checks_and_starts_with_the_app_id_of_its_own_resources()
    {
        engine.Resources.Register(FacebookSettings.Path, new FacebookSettings { appId = "1234" });
        AnotherEngineRuns();
        var module = new AnalyticsFacebookPlatformInstaller();

        container.Install(module);
        module.Verify();

        Assert.True(container.Resolve<ISocialNetwork>().HasValidAppId);
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_attribution_module_starts_on_its_own_settings_and_keeps_the_receiver_in_its_own_engine()
    {
        engine.Resources.Register(AppsFlyerSettings.Path, new AppsFlyerSettings { appsFlyerDeveloperKey = "key" });
        container.Bind<IMobileAnalytics>().FromInstance(new LocalMobileAnalytics(engine.AnalyticsJournal));
        AnotherEngineRuns();
        var module = new AppsFlyerAnalyticsInstaller();
        container.Install(module);
        module.Verify();
        var start = module.ModuleInitializer;
        // The initializer is taken straight from the module, not resolved, so the test injects its
        // dependencies before Prepare uses them.
        container.Inject(start);

        start.Prepare();

        // Both engines are searched: exactly one receiver in the module's own, and none in the
        // other.
        var receiver = Assert.Single(engine.FindAll<AppsFlyerTrackerCallbacks>());
        Assert.Equal(AppsFlyerAnalyticsInstaller.ReceiverObjectName, receiver.Object.Name);
        Assert.Empty(other.FindAll<AppsFlyerTrackerCallbacks>());
        Assert.Empty(log.Problems);
    }
}

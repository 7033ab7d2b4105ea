/*
 * Binds the attribution service and its platform, then starts the service once a developer key is
 * known. InstallBindings runs without looking at the settings, FindModuleErrors only warns about
 * them, and Initializer.Prepare decides whether to start. Prepare builds the receiver of
 * conversion data, places it in the persistent scene and hands it to the service before calling
 * Start.
 */
using Merrowin.Analytics.Platforms.Settings;
using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.Platforms;

/// <summary>The attribution platform, over the attribution service of this machine.</summary>
[AutoInstalledModule]
public sealed class AppsFlyerAnalyticsInstaller : ModuleInstaller
{
    public const string ReceiverObjectName = "AppsFlyerObject";

    public override string Name => "Merrowin.Analytics.AppsFlyer";

    public override PlatformType SupportedPlatformType => PlatformType.Mobile;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        var engine = Container.Resolve<Engine>();
        // The service is bound even with no settings, because AppsFlyerPlatform needs it injected.
        Container.Bind<IAttribution>().FromInstance(new LocalAttribution(engine.AnalyticsJournal, engine.Prefs, engine.Clock));
        Container.Bind<IAnalyticsPlatform>().To<AppsFlyerPlatform>().AsSingle();
    }

    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        // Absent settings and an empty key get different warnings, and both still yield NoErrors.
        var settings = AppsFlyerSettings.Load(Resources);
        if (settings is null)
        {
            Log.Warning("AppsFlyer settings is missing. Appsflyer will not work properly");
        }
        else if (string.IsNullOrEmpty(settings.AppsFlyerDeveloperKey))
        {
            Log.Warning("AppsFlyer configuration parameters is missing. Appsflyer will not work properly");
            Log.Warning("AppsFlyer developer key is missing");
        }
        yield return ModuleVerificationResult.NoErrors;
    }

    /// <summary>Creates the conversion-data receiver and starts the service.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public IAttribution Attribution { get; set; } = null!;

        [Inject]
        public Container Container { get; set; } = null!;

        [Inject]
        public ResourceIndex Resources { get; set; } = null!;

        [Inject]
        public SceneDirector Scenes { get; set; } = null!;

        public void Prepare()
        {
            try
            {
                var settings = AppsFlyerSettings.Load(Resources);
                // With no key there is no receiver and no start, though the bindings from
                // InstallBindings stay in place.
                if (settings is null || string.IsNullOrEmpty(settings.AppsFlyerDeveloperKey))
                    return;
                var receiver = new AppsFlyerTrackerCallbacks();
                // The receiver is made with new, so the container has to fill its injected
                // services here, before any conversion data can reach it.
                Container.Inject(receiver);
                var holder = new SceneObject(ReceiverObjectName);
                holder.Add(receiver);
                Scenes.Persistent.Add(holder);
                // Set ahead of Initialize so that the flag already holds while the service
                // initialises.
                Attribution.IsDebugLog = settings.IsDebugLog;
                Attribution.Initialize(settings.AppsFlyerDeveloperKey, settings.IosAppId, receiver);
                Attribution.Start();
            }
            catch (Exception e)
            {
                // The failure is logged and not rethrown, so it does not reach the caller of
                // Prepare.
                Log.Exception(e);
            }
        }
    }
}

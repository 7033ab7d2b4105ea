/*
 * Sets up mobile event tracking for the mobile platform type. InstallBindings wraps the engine's
 * analytics journal in one service instance and binds a single platform object on top of it.
 * Initializer has that service injected and logs the app-open event through it, so the bindings
 * must exist before Prepare runs.
 */
using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.FirebasePlatform;

/// <summary>The mobile analytics platform, over the mobile analytics service of this machine.</summary>
[AutoInstalledModule]
public sealed class FirebaseAnalyticsInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Analytics.Firebase";

    public override PlatformType SupportedPlatformType => PlatformType.Mobile;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    [Inject]
    public AppState App { get; set; } = null!;

    public override void InstallBindings()
    {
        var engine = Container.Resolve<Engine>();
        Container.Bind<IMobileAnalytics>().FromInstance(new LocalMobileAnalytics(engine.AnalyticsJournal));
        Container.Bind<IAnalyticsPlatform>().To<FirebaseAnalyticsPlatform>().AsSingle();
    }

    /// <summary>
    /// A missing configuration file gives only a warning: the result is NoErrors either way. As an
    /// iterator, the check runs when the result is enumerated, not when the method is called.
    /// </summary>
    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        if (!new FirebaseIoWorker(Resources, App).ConfigurationFileExists())
            Log.Warning("Firebase configuration file is missing. Firebase will not work properly");
        yield return ModuleVerificationResult.NoErrors;
    }

    /// <summary>Reports the application's start.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public IMobileAnalytics MobileAnalytics { get; set; } = null!;

        public void Prepare()
        {
            // An exception from the event call is logged and goes no further, so Prepare still
            // returns normally.
            try
            {
                MobileAnalytics.LogEvent(IMobileAnalytics.AppOpenEvent, []);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

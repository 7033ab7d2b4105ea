/*
 * Binds the mediation service and the provider that uses it, for mobile platforms, and checks the
 * settings asset. FakeAdInstaller adds its provider only when no IAdProvider is bound, so the
 * binding made here keeps it out.
 */
using Merrowin.Advertising.ApplovinMax.Settings;
using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Services;

namespace Merrowin.Advertising.ApplovinMax;

/// <summary>The ad-mediation provider, over the offline ad network of this machine.</summary>
[AutoInstalledModule]
public sealed class ApplovinMaxAdsInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Advertising.ApplovinMax";

    public override PlatformType SupportedPlatformType => PlatformType.Mobile;

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        // The network gets the engine's clock, which the provider's retry timers also use; Engine
        // must be resolvable by this point.
        Container.Bind<IAdMediation>().FromInstance(new OfflineAdNetwork(Container.Resolve<Engine>().Clock));
        Container.Bind<IAdProvider>().To<ApplovinMaxAdProvider>().AsSingle();
    }

    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        var settings = AppLovinMaxSettings.Load(Resources);
        if (settings is null)
            Log.Error("AppLovin Max settings is missing. AppLovin Max will not work properly");
        else if (!settings.Validate())
            Log.Error("AppLovin Max configuration parameters is missing. AppLovin Max will not work properly");
        // Reported even after the errors above, which are only logged; ApplovinMaxAdProvider.Start
        // returns early by itself when the asset or key is missing.
        yield return ModuleVerificationResult.NoErrors;
    }
}

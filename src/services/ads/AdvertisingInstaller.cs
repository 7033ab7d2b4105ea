using Merrowin.Advertising;
using Merrowin.Advertising.Interstitials;
using Merrowin.Advertising.Saves;
using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Core.Advertising;

/// <summary>The advertiser with its gate, capping, history and remove-ads flag; the provider comes from a module of its own.</summary>
[AutoInstalledModule]
public sealed class AdvertisingInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Advertising";

    public override IModuleInitializer ModuleInitializer => new AdvertisingInitializer();

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<Advertiser>().AsSingle();
        Container.Bind<ITimeProvider>().To<Merrowin.Advertising.Interstitials.TimeProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<AdDisabler>().AsSingle();
        Container.Bind<IAdsInfoProvider>().To<AdsInfoProvider>().AsSingle();
        Container.Bind<IAdCapping>().To<AdCapping>().AsSingle();
        var signals = Container.Resolve<SignalBus>();
        signals.DeclareSignal<RewardedAdWatched>();
        signals.DeclareSignal<RewardedAdRequested>();
        signals.DeclareSignal<RewardedAdStarted>();
        signals.DeclareSignal<InterstitialAdWatched>();
        signals.DeclareSignal<InterstitialAdStarted>();
        signals.DeclareSignal<InterstitialAdRequested>();
        signals.DeclareSignal<BannerRequested>();
        signals.DeclareSignal<BannerStarted>();
        signals.DeclareSignal<BannerWatched>();
    }

    /// <summary>The module's start-up step; the advertiser starts its provider when the container initialises it.</summary>
    public sealed class AdvertisingInitializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

/*
 * Names the installer types that make up the game and the configuration classes it reads, and
 * hands both to the catalogs. Register is the entry: modules go to ModuleCatalog first, then the
 * configuration module's sources and this class's own Configurables go to ConfigCatalog. A new
 * installer or configuration class takes part through here only once its type is in the matching
 * list.
 */
using Merrowin.Configs;
using Merrowin.Core;
using Merrowin.Saves;
using Merrowin.Sounds;
using Merrowin.Ui;
using Merrowin.Wallet;
using Merrowin.Wallet.Configs;
using Vorlyn.Game.Flow;
using Vorlyn.Input;

namespace Vorlyn.Tavrin;

/// <summary>The game's modules in install order and its configuration classes, for the boot to register with the configuration sources.</summary>
public static class GameModules
{
    /// <summary>
    /// Position is not the only order a module states: GameAnalyticsInstaller also reports
    /// Priority.High and TavrinInstaller Priority.Low, so check both when moving an entry.
    /// </summary>
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(CoreInstaller),
        typeof(ConfigsModuleInstaller),
        typeof(Merrowin.Analytics.AnalyticsInstaller),
        typeof(Vorlyn.Game.Analytics.GameAnalyticsInstaller),
        typeof(Vorlyn.LevelBased.LevelBasedInstaller),
        typeof(SavesInstaller),
        typeof(Vorlyn.Input.InputInstaller),
        typeof(Merrowin.Ui.UiInstaller),
        typeof(Merrowin.Wallet.WalletInstaller),
        typeof(Merrowin.DebugPanel.DebugPanelInstaller),
        typeof(Vorlyn.Core.Advertising.AdvertisingInstaller),
        typeof(Merrowin.Analytics.Platforms.AppsFlyerAnalyticsInstaller),
        typeof(GameFlowInstaller),
        typeof(SoundModule),
        typeof(Merrowin.Advertising.ApplovinMax.ApplovinMaxAdsInstaller),
        typeof(Merrowin.Analytics.Platforms.AnalyticsFacebookPlatformInstaller),
        typeof(Merrowin.Analytics.FirebasePlatform.FirebaseAnalyticsInstaller),
        typeof(Merrowin.Analytics.DebugLog.DebugLogAnalyticsInstaller),
        typeof(Merrowin.Advertising.Fake.FakeAdInstaller),
        typeof(TavrinInstaller),
    ];

    public static readonly IReadOnlyList<Type> Configurables =
    [
        typeof(Vorlyn.LevelBased.Configs.LevelBasedConfigs),
        typeof(Vorlyn.Tavrin.Configs.TavrinConfig),
        typeof(Merrowin.Wallet.Configs.WalletConfig),
        typeof(Merrowin.Advertising.Interstitials.Configs.InterstitialConfig),
    ];

    public static void Register()
    {
        // The spread hands over a new collection built from the list, not the list itself.
        ModuleCatalog.Register([.. All]);
        ConfigCatalog.Register([.. ConfigsModuleInstaller.Sources]);
        ConfigCatalog.Register([.. Configurables]);
    }
}

using Merrowin.Configs;
using Merrowin.Core;
using Merrowin.Saves;
using Vorlyn.Game.Flow;

namespace Vorlyn.Tavrin;

/// <summary>The game's modules in install order, and the configuration sources, for the boot to register.</summary>
public static class GameModules
{
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(CoreInstaller),
        typeof(ConfigsModuleInstaller),
        typeof(Vorlyn.LevelBased.LevelBasedInstaller),
        typeof(SavesInstaller),
        typeof(Vorlyn.Input.InputInstaller),
        typeof(Merrowin.Ui.UiInstaller),
        typeof(Merrowin.Wallet.WalletInstaller),
        typeof(GameFlowInstaller),
        typeof(TavrinInstaller),
    ];

    public static readonly IReadOnlyList<Type> ConfigSources =
    [
        typeof(FirebaseConfigsServiceProvider),
        typeof(ResourcesConfigs),
    ];

    public static readonly IReadOnlyList<Type> Configurables =
    [
        typeof(Vorlyn.LevelBased.Configs.LevelBasedConfigs),
        typeof(Merrowin.Wallet.Configs.WalletConfig),
    ];

    public static void Register()
    {
        ModuleCatalog.Register([.. All]);
        ConfigCatalog.Register([.. ConfigSources]);
        ConfigCatalog.Register([.. Configurables]);
    }
}

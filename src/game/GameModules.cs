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

/// <summary>The game's modules in install order, and the configuration sources, for the boot to register.</summary>
public static class GameModules
{
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(CoreInstaller),
        typeof(ConfigsModuleInstaller),
        typeof(Vorlyn.LevelBased.LevelBasedInstaller),
        typeof(SavesInstaller),
        typeof(InputInstaller),
        typeof(UiInstaller),
        typeof(WalletInstaller),
        typeof(Merrowin.DebugPanel.DebugPanelInstaller),
        typeof(GameFlowInstaller),
        typeof(SoundModule),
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
        typeof(WalletConfig),
    ];

    public static void Register()
    {
        ModuleCatalog.Register([.. All]);
        ConfigCatalog.Register([.. ConfigSources]);
        ConfigCatalog.Register([.. Configurables]);
    }
}

using Merrowin.Core;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Vorlyn.Game.Flow;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin;

/// <summary>The game's own module, installed last: its services, settings, factories and pools, and the way home.</summary>
[AutoInstalledModule]
public sealed class TavrinInstaller : ModuleInstaller
{
    public override string Name => "Game.Tavrin";

    public override Priority Priority => Priority.Low;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.Bind<PauseTracker>().FromNewComponentOnNewObject().AsSingle();
        Container.BindSignalToCommand<GameSceneLoaded>().To<SignalWrapper<SwitchingToHome>>();
    }

    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public MoneyFactory MoneyFactory { get; set; } = null!;

        public void Prepare() => MoneyFactory.Register<Coin>();
    }
}

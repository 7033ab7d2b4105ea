/*
 * Registers the splash and GameStartedAwaiter as single instances, declares GameSceneLoaded and
 * then hands the container to StartupChain; its own start-up step does nothing.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>The start-up flow: the splash, the start-up chain and the game scene.</summary>
[AutoInstalledModule]
public sealed class GameFlowInstaller : ModuleInstaller
{
    public override string Name => "Game.Flow";

    public override IModuleInitializer ModuleInitializer => new GameFlowInitializer();

    public override void InstallBindings()
    {
        // Single, because Splash keeps the view found by Init for the later Show and Remove calls.
        Container.Bind<ISplash>().To<Splash>().AsSingle();
        Container.BindInterfacesAndSelfTo<GameStartedAwaiter>().AsSingle();
        Container.Resolve<SignalBus>().DeclareSignal<GameSceneLoaded>();
        StartupChain.Bind(Container);
    }

    public sealed class GameFlowInitializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

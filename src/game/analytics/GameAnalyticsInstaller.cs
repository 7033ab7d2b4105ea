/*
 * Binds the two analytics routers as singles and declares the frame-time signal that FPSCounter
 * fires and PerformanceEventsRouter listens to.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Analytics;

/// <summary>The game's analytics routers: level and advertisement events, and frame-time reports.</summary>
[AutoInstalledModule]
public sealed class GameAnalyticsInstaller : ModuleInstaller
{
    public override string Name => "Game.Analytics";

    public override Priority Priority => Priority.High;

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<GameAnalyticsEventRouter>().AsSingle();
        Container.BindInterfacesAndSelfTo<PerformanceEventsRouter>().AsSingle();
        // Resolves the bus during installation, so SignalBus must already be bound when this
        // module installs.
        Container.Resolve<SignalBus>().DeclareSignal<FPSAnalyzed>();
    }

    public sealed class Initializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

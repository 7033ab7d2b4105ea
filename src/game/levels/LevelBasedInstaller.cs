using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Input.HotKey;
using Vorlyn.LevelBased.Debug;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.PrefabLevels;

namespace Vorlyn.LevelBased;

/// <summary>The level framework: the level services, the fourteen level signals and their chains.</summary>
[AutoInstalledModule]
public sealed class LevelBasedInstaller : ModuleInstaller
{
    public override string Name => "Game.LevelBased";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.Bind<ILevelBuilder>().To<PrefabLevelBuilder>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelProvider>().AsSingle();
        Container.Bind<ILevelConfigProvider>().To<LevelConfigProvider>().AsSingle();
        Container.Bind<ILevelsValidator>().To<PrefabLevelsValidator>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelStateTracker>().AsSingle();
        Container.BindInterfacesAndSelfTo<TimeCounterController>().AsSingle();
        Container.Bind<ITimeCounter>().To<TimeCounter>().AsTransient();
        DeclareSignals(Container.Resolve<SignalBus>());
    }

    static void DeclareSignals(SignalBus bus)
    {
        bus.DeclareSignal<SwitchingToHome>();
        bus.DeclareSignal<PrepareLevel>();
        bus.DeclareSignal<LevelReadyToStart>();
        bus.DeclareSignal<SkippingHome>();
        bus.DeclareSignal<SwitchingToGame>();
        bus.DeclareSignal<LevelStarted>();
        bus.DeclareSignal<LevelCompleting>();
        bus.DeclareSignal<LevelCompleted>();
        bus.DeclareSignal<ProcessFail>();
        bus.DeclareSignal<LevelRestarting>();
        bus.DeclareSignal<LevelFailing>();
        bus.DeclareSignal<LevelFailed>();
        bus.DeclareSignal<LevelEnding>();
        bus.DeclareSignal<LevelEnded>();
    }

    /// <summary>Registers the level shortcuts: Ctrl+Alt+F fails, Ctrl+Alt+C completes, Ctrl+Alt+R restarts.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public IHotKeyDebug HotKeyDebug { get; set; } = null!;

        public void Prepare()
        {
            HotKeyDebug.RegisterAction(new LevelFailAction());
            HotKeyDebug.RegisterAction(new LevelCompleteAction());
            HotKeyDebug.RegisterAction(new LevelRestartAction());
        }
    }
}

/*
 * Wires the level flow into the container: the services first, then the signals, then a chain of
 * commands for each signal. A chain may fire a further signal through SignalWrapper, so the course
 * of a level is read by following one chain into the next: SkippingHome leads to SwitchingToGame,
 * and that to LevelStarted. Completing, failing and restarting a level all go through LevelEnding,
 * which holds their common clean-up. Apart from the bindings, FindModuleErrors reports a level
 * area that cannot be read, and the nested Initializer registers the debug shortcuts.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Game.Flow;
using Vorlyn.Input.HotKey;
using Vorlyn.LevelBased.Debug;
using Vorlyn.LevelBased.Flow;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Flow;

namespace Vorlyn.LevelBased;

/// <summary>The level framework: the level services, the fourteen level signals and their chains.</summary>
[AutoInstalledModule]
public sealed class LevelBasedInstaller : ModuleInstaller
{
    public override string Name => "Game.LevelBased";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        Container.Bind<ILevelBuilder>().To<PrefabLevelBuilder>().AsSingle();
        Container.BindInterfacesAndSelfTo<LevelProvider>().AsSingle();
        Container.Bind<ILevelConfigProvider>().To<LevelConfigProvider>().AsSingle();
        Container.Bind<ILevelsValidator>().To<PrefabLevelsValidator>().AsSingle();
        // Created first, so that it hears each level signal before the chains that fire the next one.
        Container.BindInterfacesAndSelfTo<LevelStateTracker>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<TimeCounterController>().AsSingle();
        // Transient, so each request gets a counter of its own, where the other services bound
        // here are shared.
        Container.Bind<ITimeCounter>().To<TimeCounter>().AsTransient();
        // The bus is resolved during installation, so its binding must exist before this module is
        // installed. Declarations come before BindChains; a new signal needs a line in both
        // methods.
        DeclareSignals(Container.Resolve<SignalBus>());
        BindChains();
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

    void BindChains()
    {
        Container.BindSignalToCommand<SwitchingToHome>()
            .To<DisableInputCommand>()
            .To<PrepareCurrentLevelCommand>()
            .To<SwitchToHomeCamera>()
            .To<WindowCreationWrapper<HomeWindow>>();
        Container.BindSignalToCommand<PrepareLevel>()
            .To<LoadLevelCommand>()
            .To<PrepareLevelViewCommand>();
        // No command hangs on this signal, so firing it continues no chain; LevelEnded below is
        // bound the same way.
        Container.BindSignalToCommand<LevelReadyToStart>();
        // Prepares the current level as SwitchingToHome does, but goes straight on to the game
        // without the home camera or window.
        Container.BindSignalToCommand<SkippingHome>()
            .To<PrepareCurrentLevelCommand>()
            .To<SignalWrapper<SwitchingToGame>>();
        Container.BindSignalToCommand<SwitchingToGame>()
            .To<WaitFrameCommand>()
            .To<SignalWrapper<LevelStarted>>();
        Container.BindSignalToCommand<LevelStarted>()
            .To<WindowCreationWrapper<GameWindow>>()
            .To<SwitchToGameCamera>()
            .To<StartLevelCommand>();
        // LevelEnding comes first, so the game window is taken down before the wait and the result
        // window. The chain stops at that window and does not itself fire LevelCompleted.
        Container.BindSignalToCommand<LevelCompleting>()
            .To<SignalWrapper<LevelEnding>>()
            .To<WaitAfterLevelCompletingCommand>()
            .To<WindowCreationWrapper<LevelCompletedWindow>>();
        // The move to the next level must stay ahead of SwitchingToHome, whose chain prepares the
        // current level; in the other order the level just completed would be prepared again.
        Container.BindSignalToCommand<LevelCompleted>()
            .To<MoveToNextLevelCommand>()
            .To<SignalWrapper<LevelEnded>>()
            .To<SignalWrapper<SwitchingToHome>>();
        // ReviveCommand stands before LevelFailing, so the failure goes on only after that command
        // has had its turn.
        Container.BindSignalToCommand<ProcessFail>()
            .To<ReviveCommand>()
            .To<SignalWrapper<LevelFailing>>();
        Container.BindSignalToCommand<LevelFailing>()
            .To<SignalWrapper<LevelEnding>>()
            .To<WaitAfterLevelFailingCommand>()
            .To<WindowCreationWrapper<LevelFailedWindow>>();
        // Unlike LevelCompleted, this chain has no move to the next level, so SkippingHome
        // prepares the same level again.
        Container.BindSignalToCommand<LevelFailed>()
            .To<SignalWrapper<LevelEnded>>()
            .To<SignalWrapper<SkippingHome>>();
        Container.BindSignalToCommand<LevelEnding>()
            .To<DestroyWindowCommand<GameWindow>>()
            .To<DisableInputCommand>()
            .To<SwitchToEndCamera>();
        Container.BindSignalToCommand<LevelEnded>();
        // Goes from LevelEnding to SkippingHome after a frame, with no result window and without
        // firing LevelEnded, so a listener to LevelEnded does not hear of a restart through this
        // chain.
        Container.BindSignalToCommand<LevelRestarting>()
            .To<SignalWrapper<LevelEnding>>()
            .To<WaitFrameCommand>()
            .To<SignalWrapper<SkippingHome>>();
    }

    /// <summary>
    /// Every shipped level area is read now, before the home screen: a damaged one stops the start with the one
    /// line that names its file, where it would otherwise stop the game as its level is built, in the middle of play.
    /// The areas read are kept for the levels that use them.
    /// </summary>
    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        // C# allows no yield return inside a try block that has a catch clause, so the message is
        // kept here and the result yielded afterwards.
        string? damaged = null;
        try
        {
            // The result is discarded because only the success of the read matters here. A
            // ResourceException becomes a module error; any other exception passes on to the
            // caller.
            _ = Resources.LoadAll<Template<PrefabArea>>(PrefabLevelBuilder.AreasDirectory);
        }
        catch (ResourceException e)
        {
            damaged = e.Message;
        }
        yield return damaged is null ? ModuleVerificationResult.NoErrors : ModuleVerificationResult.HasError(damaged);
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

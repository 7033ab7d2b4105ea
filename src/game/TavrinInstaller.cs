/*
 * Wires the game's own services into the container, then finishes the set-up that needs live
 * objects. InstallBindings declares the bindings, partly through HeroBindings and
 * ObjectiveBindings. The nested Initializer has its properties injected, and its Prepare then uses
 * them, so the debug toggle works on the same single IEnemySpeedProvider that is bound here.
 */
using Merrowin.Core;
using Merrowin.Currencies;
using Merrowin.Debug.DebugOptions;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Storage;
using Merrowin.Sounds;
using Vorlyn.Game.Flow;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Coins;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Level.Worlds;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Sound;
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
        // One binding carries all four contracts, so a request for GameSounds or for IBowFeedback
        // yields the same TavrinGameSounds; separate bindings could split its state.
        Container.Bind(typeof(GameSounds), typeof(TavrinGameSounds), typeof(IInitializable), typeof(Player.IBowFeedback))
            .To<TavrinGameSounds>().AsSingle();
        // The tracker is a component and needs a scene object to live on, so one is made for it.
        Container.Bind<PauseTracker>().FromNewComponentOnNewObject().AsSingle();
        // The hero reads his path and himself from the same service.
        Container.BindInterfacesTo<LevelViewProvider>().AsSingle();
        Container.Bind<ILevelMover>().To<LevelMover>().AsSingle().NonLazy();
        // The settings come from a resource rather than from the container's own construction, so
        // the callback injects their dependencies by hand.
        Container.BindInterfacesAndSelfTo<WorldSettings>().FromResourceSettings().OnInstantiated((c, s) => c.Container.Inject(s));
        HeroBindings.BindWeaponAndPrefabSettings(Container);
        ObjectiveBindings.BindWeaponRewardSettings(Container);
        ObjectiveBindings.BindCages(Container);
        Container.Bind<IEnemyProvider>().To<EnemyProvider>().AsSingle();
        Container.Bind<IEnemySpeedProvider>().To<EnemySpeedProvider>().AsSingle();
        Container.Bind<EnemyFactory>().AsSingle().NonLazy();
        HeroBindings.BindBullets(Container);
        HeroBindings.BindPlayer(Container);
        HeroBindings.BindBulletPools(Container);
        // Loading the game scene raises SwitchingToHome through this binding, with no handler
        // class between them.
        Container.BindSignalToCommand<GameSceneLoaded>().To<SignalWrapper<SwitchingToHome>>();
        HeroBindings.BindWeaponUnlocks(Container);
        // NonLazy builds this and the two services below even if nothing asks for them.
        Container.Bind<CoinPayer>().AsSingle().NonLazy();
        Container.Bind<EnemyKillsProvider>().AsSingle().NonLazy();
        Container.Bind<TutorialExecuter>().AsSingle().NonLazy();
    }

    public sealed class Initializer : IModuleInitializer
    {
        // The debug panel module binds the options; without it there is nothing to register with.
        [Inject(Optional = true)]
        public ToggleOptions? ToggleOptions { get; set; }

        [Inject]
        public IEnemySpeedProvider EnemySpeedProvider { get; set; } = null!;

        [Inject]
        public MoneyFactory MoneyFactory { get; set; } = null!;

        [Inject]
        public PreferenceStore Prefs { get; set; } = null!;

        /// <summary>
        /// Relies on injection having run: only ToggleOptions may be null here, and then the toggle
        /// is skipped while Coin is still registered.
        /// </summary>
        public void Prepare()
        {
            ToggleOptions?.AddOption(new ToggleOption { Prefs = Prefs, Default = true, Name = "Enemy toggle", OnValueChanged = ChangeEnemySpeed });
            MoneyFactory.Register<Coin>();
        }

        /// <summary>
        /// True, which is also the toggle's default, restores the default speed; false sets the
        /// speed to zero.
        /// </summary>
        void ChangeEnemySpeed(bool shouldMove)
        {
            if (shouldMove)
                EnemySpeedProvider.SetDefaultSpeed();
            else
                EnemySpeedProvider.SetZeroSpeed();
        }
    }
}

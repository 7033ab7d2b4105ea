/*
 * Wires the save services into the container, checks the settings they need and offers a debug
 * switch over them. InstallBindings binds most services by type as single instances, but makes the
 * file worker, the injector and the converter itself and binds those finished objects.
 * FindModuleErrors loads settings assets on its own and yields problems as results instead of
 * throwing. The nested initializer reaches the bindings through injection: its switch changes the
 * save context that the scheduler consults before it builds a save.
 */
using Merrowin.Core;
using Merrowin.Debug.DebugOptions;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Storage;
using Merrowin.Saves.Conflicts;
using Merrowin.Saves.Converters;
using Merrowin.Saves.Packers;
using Merrowin.Saves.Parsers;
using Merrowin.Saves.Worker;

namespace Merrowin.Saves;

/// <summary>The save module: saveables and their registry, the scheduler and the workers, the encrypted save file.</summary>
[AutoInstalledModule]
public sealed class SavesInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Saves";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        var resources = Resources;
        // Resolved while bindings are still being made, so AppState must be bound before this
        // module installs.
        var dataPath = Container.Resolve<AppState>().DataPath;
        // Must come before the converter below, which takes Serialization.MinimumVersion when it
        // is built.
        Serialization.Load(resources);
        Container.Bind<ISaveablesRegistry>().To<SaveablesRegistry>().AsSingle();
        Container.Bind<SaveHolder>().AsSingle();
        Container.Bind<IAutoConflictSolver>().To<AutoConflictSolver>().AsSingle();
        Container.Bind<SavePipeline>().AsSingle();
        Container.Bind<ISaver>().To<Saver>().AsSingle();
        // One shared instance, so that a block set by the debug switch is the one the scheduler
        // sees.
        Container.Bind<ISaveContext>().To<SaveContext>().AsSingle();
        // Binds the scheduler under its interfaces as one object: the request flag set through
        // ISaveScheduler has to be the one that LateTick and Dispose read.
        Container.BindInterfacesTo<SaveScheduler>().AsSingle();
        Container.Bind<ISaveWorker>().To<SaveWorker>().AsSingle();
        // A missing asset throws here with its path, so no consumer is handed a null
        // SaveEncryption.
        Container.Bind<SaveEncryption>().FromMethod(_ => resources.LoadSettings<SaveEncryption>(SaveEncryption.ResourcePath)
            ?? throw new InvalidOperationException($"No settings asset at {SaveEncryption.ResourcePath}")).AsSingle();
        Container.Bind<ISavePacker>().To<SavePacker>().AsSingle();
        Container.Bind<ISaveParser>().To<SaveParser>().AsSingle();
        // Both origins are the one file: one worker keeps what it knows of that file (a recovered copy not yet in
        // place, the failures already named) for both.
        var saveFile = new LocalSaveWorker(dataPath);
        Container.Bind<ISaveIoWorker>().WithId(SaveOrigin.Remote).FromInstance(saveFile);
        Container.Bind<ISaveIoWorker>().WithId(SaveOrigin.Local).FromInstance(saveFile);
        // Registration happens before the injector is bound, so whoever resolves it finds it
        // already filled.
        var injector = new SaveInjector();
        injector.AutoRegisterSaves();
        Container.Bind<ISaveInjector>().FromInstance(injector);
        var converter = new SaveConverter();
        converter.AddConverter(new DropOlderSavesConverter(Serialization.MinimumVersion));
        Container.Bind<ISaveConverter>().FromInstance(converter);
    }

    protected override IEnumerable<ModuleVerificationResult> FindModuleErrors()
    {
        var resources = Resources;
        var versions = resources.LoadSettings<SerializationVersion>(SerializationVersion.ResourcePath);
        if (versions is null)
        {
            // Stops here because the comparisons below read the missing asset.
            yield return ModuleVerificationResult.HasError("Please, add SerializationVersion asset to Resources/Settings via Create menu (Merrowin/Saves/Serialization Version)");
            yield break;
        }
        // This check and the next are independent: a current version of 0 with a minimum of 1
        // yields both errors.
        if (versions.CurrentVersion < versions.MinimumVersion)
            yield return ModuleVerificationResult.HasError("Current serialization version is less than minimum");
        if (versions.CurrentVersion <= 0 || versions.MinimumVersion <= 0)
            yield return ModuleVerificationResult.HasError("Serialization version is less than or equal to 0. Please make sure version is positive number");
        // The pattern fails alike for a missing asset and for a null or empty KeyData or Sgs, so
        // one message covers them all.
        if (resources.LoadSettings<SaveEncryption>(SaveEncryption.ResourcePath) is not { KeyData.Length: > 0, Sgs.Length: > 0 })
            yield return ModuleVerificationResult.HasError("Please, add SaveEncryption settings with a password and a salt to Resources/Settings");
    }

    /// <summary>Offers the debug switch "Enable saves".</summary>
    public sealed class Initializer : IModuleInitializer
    {
        // The debug panel module binds the options; without it there is nothing to register with.
        [Inject(Optional = true)]
        public ToggleOptions? ToggleOptions { get; set; }

        [Inject]
        public ISaveContext SaveContext { get; set; } = null!;

        [Inject]
        public PreferenceStore Prefs { get; set; } = null!;

        /// <summary>
        /// Without ToggleOptions the whole call is skipped and no option is built.
        /// </summary>
        public void Prepare() => ToggleOptions?.AddOption(new ToggleOption
        {
            Prefs = Prefs,
            Name = "Enable saves",
            Default = true,
            OnValueChanged = ChangeSaveBehaviour,
        });

        void ChangeSaveBehaviour(bool enabled)
        {
            if (enabled)
            {
                // Lifts only the block recorded under Debug; when there is none, switching on
                // leaves the context untouched.
                if (SaveContext.SaveBlockers.Contains(SaveBlockingContext.Debug))
                    SaveContext.ApplyBehaviour(SaveBehaviour.SaveEnabled, SaveBlockingContext.Debug);
            }
            else
            {
                SaveContext.ApplyBehaviour(SaveBehaviour.SaveDisabled, SaveBlockingContext.Debug);
            }
        }
    }
}

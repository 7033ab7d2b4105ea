/*
 * Registers the debug panel's services and offers three options that act on them. InstallBindings
 * makes the option sets and controllers single instances, so the Initializer, the panel and the
 * button share them. Prepare then describes each option with a callback into its target, but
 * AddOption keeps nothing, so these options leave the time scale alone and the controllers at
 * their starting values, 1 and true.
 */
using Merrowin.Core;
using Merrowin.Debug.DebugOptions;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Storage;
using Merrowin.Platform.Time;

namespace Merrowin.DebugPanel;

/// <summary>
/// The debug panel module: the option sets, the panel's controllers, its factory and tab settings. Its options
/// are registered with sets that keep nothing, and no button survives to open a panel, so players meet none of it.
/// </summary>
[AutoInstalledModule]
public sealed class DebugPanelInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.DebugPanel";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.Bind<RuntimeOptions>().AsSingle();
        Container.Bind<ToggleOptions>().AsSingle();
        Container.Bind<DebugPanelAlphaController>().AsSingle();
        Container.Bind<DebugButtonVisibilityController>().AsSingle();
        Container.Bind<LastTabIndexProvider>().AsSingle();
        // The proxy looks up the template and the root in its constructor, so this single instance
        // keeps the root found then.
        Container.Bind<IDebugPanelFactory>().To<DebugPanelFactoryProxy>().AsSingle();
        // Validate cuts the id list to its first four on creation, before the panel matches ids to
        // tabs.
        Container.Bind<DebugTabSettings>().FromResourceSettings().OnInstantiated((_, settings) => settings.Validate());
    }

    /// <summary>Offers the time scale, the panel's alpha and the button's visibility.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        [Inject]
        public RuntimeOptions RuntimeOptions { get; set; } = null!;

        [Inject]
        public ToggleOptions ToggleOptions { get; set; } = null!;

        [Inject]
        public DebugPanelAlphaController DebugPanelAlphaController { get; set; } = null!;

        [Inject]
        public DebugButtonVisibilityController DebugButtonVisibilityController { get; set; } = null!;

        [Inject]
        public PreferenceStore Prefs { get; set; } = null!;

        [Inject]
        public GameTime Time { get; set; } = null!;

        public void Prepare()
        {
            RuntimeOptions.AddOption(new RuntimeOption
            {
                Prefs = Prefs,
                Name = "Time Scale",
                Min = 0,
                Max = 3,
                Default = 1,
                OnValueChanged = scale => Time.TimeScale = scale,
            });
            // The minimum above zero keeps the option from hiding the panel completely: UpdateWith
            // turns a value of 0 into 0.01.
            RuntimeOptions.AddOption(new RuntimeOption
            {
                Prefs = Prefs,
                Name = "Panel alpha",
                Min = 0.01f,
                Max = 1,
                Default = 1,
                OnValueChanged = DebugPanelAlphaController.SetNewAlpha,
            });
            // Despite its name, SetNewAlpha takes the controller's value type, here a bool that
            // the button turns into alpha 1 or 0.
            ToggleOptions.AddOption(new ToggleOption
            {
                Prefs = Prefs,
                Name = "Visible debug button",
                Default = true,
                OnValueChanged = DebugButtonVisibilityController.SetNewAlpha,
            });
        }
    }
}

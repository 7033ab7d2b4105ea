using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Sound;

namespace Merrowin.Sounds;

/// <summary>
/// The sound module: the music and sound switches with their playback, the haptics, the view that carries the
/// theme's source (the template "Sounds", which starts the theme by itself) and the sound settings.
/// </summary>
[AutoInstalledModule]
public sealed class SoundModule : ModuleInstaller
{
    public const string ViewTemplate = "Sounds";
    public const string SettingsResource = BinderExtensions.SettingsPath + "/" + nameof(SoundSettings);

    public override string Name => "Merrowin.Sound";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.Bind<IVibrations>().To<Vibrations>().AsSingle();
        Container.BindInterfacesTo<Sounds>().AsSingle();
        Container.Bind<SoundsView>().FromMethod(context => CreateView(context.Container.Resolve<Engine>())).AsSingle();
        // The asset is the game's own kind of sound settings, kept under the base class's name.
        Container.Bind<SoundSettings>().FromMethod(context => context.Container.Resolve<ResourceIndex>().LoadSettings<TavrinSoundSettings>(SettingsResource)
            ?? throw new InvalidOperationException($"No sound settings at {SettingsResource}")).AsSingle();
        Container.Resolve<SignalBus>().DeclareSignal<SettingsChanged>();
    }

    /// <summary>The view lives for the process, whatever scene is loaded.</summary>
    static SoundsView CreateView(Engine engine)
    {
        var template = engine.Resources.Load<Template>(ViewTemplate) ?? throw new InvalidOperationException($"No template called '{ViewTemplate}'");
        var root = template.Build();
        engine.Scenes.MakePersistent(root);
        return root.Get<SoundsView>() ?? throw new InvalidOperationException($"The template '{ViewTemplate}' has no {nameof(SoundsView)}");
    }

    public sealed class Initializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

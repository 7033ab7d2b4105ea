using Merrowin.Platform.Audio;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;

namespace Vorlyn.Tavrin.Content.Sounds;

/// <summary>
/// The game's sounds in the packed resources: the synthesised clips under "Audio/", which the sound settings name,
/// and the template "Sounds" whose theme source loops and starts by itself.
/// </summary>
public static class SoundTemplates
{
    public const string Tap = "Audio/Tap";
    public const string Theme = "Audio/Theme";

    /// <summary>The theme sits under the taps, which must still be heard over it.</summary>
    const float ThemeVolume = 0.55f;

    public static void Register(ResourceIndex resources)
    {
        resources.Register(Tap, () => SoundClips.Tap());
        // Started now, as the content is registered, so it is ready long before the sound view first needs it.
        var theme = SoundClips.SharedTheme();
#pragma warning disable RS0030 // Loading a resource gives it at once; the theme began on a pool thread at start-up,
        // long before the sound view first asks for it.
        resources.Register(Theme, () => theme.GetAwaiter().GetResult());
#pragma warning restore RS0030
        resources.Register(new Template(SoundModule.ViewTemplate, () => View(resources)));
    }

    static SceneObject View(ResourceIndex resources)
    {
        var root = new SceneObject(SoundModule.ViewTemplate);
        var theme = root.Add(new AudioSource
        {
            Clip = resources.Load<AudioClip>(Theme),
            Volume = ThemeVolume,
            Loop = true,
            PlayOnStart = true,
            Group = "music",
        });
        root.Add(new SoundsView { audioSource = theme, soundPrefab = Template<SoundObject>.Of("Sound", OneShot) });
        return root;
    }

    static SoundObject OneShot()
    {
        var o = new SceneObject("Sound");
        o.Add(new AudioSource { Group = "sound" });
        return o.Add(new SoundObject());
    }
}

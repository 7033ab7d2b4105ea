/*
 * Checks Sounds on a real engine: how its two switches are stored and become mixer levels, how
 * mutes nest, and how long a one-shot sound object lives. Start has to run first in each test, as
 * it places the view and applies the settings.
 */
using Merrowin.Platform;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;

namespace Vorlyn.Tavrin.Tests.Sounds;

public sealed class SoundsTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly Merrowin.Sounds.Sounds sounds = new();

    public SoundsTests() => sounds.Prefs = engine.Prefs;

    Merrowin.Sounds.Sounds Start(bool music = false, bool sound = true)
    {
        var view = new SceneObject("Sounds");
        view.Add(new AudioSource { Group = "music", Loop = true });
        sounds.SoundsView = view.Add(new SoundsView());
        engine.Place(view);
        engine.Step(0);
        sounds.Initialize();
        // The arguments are only defaults for switches without a readable stored value, so a test
        // that needs a stored one writes it before Start.
        sounds.ApplySettings(music, sound);
        return sounds;
    }

    /// <summary>
    /// An unknown name gives NaN, which equals none of the expected levels. A switch that is off
    /// shows as -80 and one that is on as 0.
    /// </summary>
    float Level(string name) => engine.Audio.Mixer.GetFloat(name, out var db) ? db : float.NaN;

    [Fact]
    public void First_start_stores_the_defaults_and_sets_both_levels()
    {
        Start(music: false, sound: true);

        Assert.Equal("False", engine.Prefs.GetString("local:music"));
        Assert.Equal("True", engine.Prefs.GetString("local:sound"));
        Assert.Equal((-80f, 0f), (Level("music"), Level("sound")));
    }

    [Fact]
    public void Overlapping_mutes_silence_everything_until_the_last_unmute_and_store_nothing()
    {
        Start(music: true, sound: true);

        sounds.Mute();
        sounds.Mute();
        // Time does not move after this call, so finding no sound object at the end means that
        // none was made, not that it ran out.
        sounds.PlaySound(new AudioClip("tap", new float[4800]), 1, 1, 0, -1);
        sounds.Unmute();
        var afterFirst = (Level("music"), Level("sound"));
        sounds.Unmute();

        Assert.Equal((-80f, -80f), afterFirst);
        Assert.Equal((0f, 0f), (Level("music"), Level("sound")));
        Assert.Equal("True", engine.Prefs.GetString("local:music"));
        Assert.Empty(engine.FindAll<SoundObject>());
    }

    [Fact]
    public void An_unreadable_stored_switch_falls_back_to_its_default()
    {
        engine.Prefs.SetString("local:sound", "loud");

        Start(music: true, sound: false);

        Assert.False(sounds.SoundsEnabled);
        Assert.Equal(-80f, Level("sound"));
    }

    /// <summary>
    /// The clip lasts 2 seconds. A duration of -1 plays it whole, 5 is cut to 2, 0.5 ends it early,
    /// and a delay of 0.3 is added on top, giving 0.8.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 2f)]
    [InlineData(5f, 0f, 2f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 0.3f, 0.8f)]
    public void A_one_shot_lives_for_its_clip_or_its_duration(float duration, float delay, float lifetime)
    {
        Start(sound: true);
        var clip = new AudioClip("beep", new float[AudioSystem.SampleRate * 2]);
        void Frames(float seconds)
        {
            for (var i = 0; i < MathF.Round(seconds * 60); i++)
                engine.Step(1f / 60);
        }

        sounds.PlaySound(clip, 1, 1, delay, duration);
        // Looks 0.1 seconds before and after the expected end: for 0.8, still there after 42
        // frames and gone after 54.
        Frames(lifetime - 0.1f);
        var alive = engine.FindAll<SoundObject>().Count;
        Frames(0.2f);

        Assert.Equal(1, alive);
        Assert.Empty(engine.FindAll<SoundObject>());
    }
}

/*
 * Checks the path from a tap or a settings switch to what is heard, felt and stored. The
 * constructor wires a real engine, Sounds and Vibrations to one GameSounds, with a fake haptics
 * device that writes down each call as text. Control puts the component under test on an object
 * with a toggle and a button, and the tests click those as a pointer would. Results are read from
 * the audio sources in the engine, the haptic calls, the stored preferences and the
 * SettingsChanged signals.
 */
using Merrowin.Platform;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Services;
using Merrowin.Sounds;
using Vorlyn.Tavrin.Sound;

namespace Vorlyn.Tavrin.Tests.Sounds;

public sealed class GameSoundsTests
{
    readonly Engine engine = new(new EngineOptions());
    /// <summary>
    /// The full name is needed because the simple name Sounds means the enclosing namespace here.
    /// </summary>
    readonly Merrowin.Sounds.Sounds sounds = new();
    readonly Vibrations vibrations = new();
    readonly FakeHaptics haptics = new();
    readonly TestGameSounds game = new();
    readonly SignalBus bus = new();
    readonly List<SettingsChanged> changes = [];

    sealed class TestGameSounds : GameSounds;

    sealed class FakeHaptics : IHaptics
    {
        public List<string> Calls { get; } = [];

        public void Preset(int preset) => Calls.Add($"preset {preset}");

        public void Transient(float intensity, float sharpness) => Calls.Add($"transient {intensity} {sharpness}");

        public void Continuous(float intensity, float sharpness, float seconds, int fallbackPreset) => Calls.Add($"continuous {seconds}");

        public void Pattern(HapticPattern pattern, int fallbackPreset) => Calls.Add("pattern");
    }

    public GameSoundsTests()
    {
        var view = new SceneObject("Sounds");
        view.Add(new AudioSource { Group = "music", Loop = true });
        sounds.SoundsView = view.Add(new SoundsView());
        engine.Place(view);
        // A step of zero seconds gives the engine a turn with the new view before Initialize uses
        // it, without moving the clock.
        engine.Step(0);
        vibrations.Haptics = haptics;
        vibrations.Prefs = engine.Prefs;
        sounds.Prefs = engine.Prefs;
        game.Random = engine.Random;
        game.Sounds = sounds;
        game.Vibrations = vibrations;
        game.SoundSettings = new TavrinSoundSettings
        {
            androidDefaultSettings = new(musicEnabled: true, soundEnabled: true, vibrationEnabled: true),
            tap = new Audio(new AudioClip("tap", new float[2400]), minPitch: 0.9f, maxPitch: 1.1f),
            tapVibro = HapticPreset.LightImpact,
        };
        bus.DeclareSignal<SettingsChanged>();
        // Subscribed before any toggle exists, so a signal sent merely because a toggle starts up
        // would be caught too.
        bus.Subscribe<SettingsChanged>(changes.Add);
        sounds.Initialize();
    }

    T Control<T>(T component) where T : Component
    {
        // The toggle and the button go on before the component, so it can find either on its own
        // object. One frame then lets it start, so the tests may click straight away.
        var o = new SceneObject(typeof(T).Name);
        o.Add(new RectTransform());
        o.Add(new Toggle());
        o.Add(new Button());
        o.Add(component);
        engine.Place(o);
        engine.Step(1f / 60);
        return component;
    }

    [Theory]
    [InlineData(true, true, 1, "preset 4")]
    [InlineData(false, true, 0, "preset 4")]
    [InlineData(true, false, 1, null)]
    public void A_tap_plays_the_settings_tap_at_a_pitch_within_bounds_then_the_tap_haptic_each_under_its_switch(bool sound, bool vibration, int soundObjects, string? haptic)
    {
        game.Initialize();
        // Set after Initialize, so that the values of the row have the last word over the defaults
        // in the settings.
        sounds.SoundsEnabled = sound;
        vibrations.Enabled = vibration;

        Control(new TapSoundButton { GameSounds = game }).Require<Button>().OnPointerClick(new PointerEventData());

        // The sounds view has an audio source of its own for music, so only sources with the tap
        // clip are counted.
        var playing = engine.FindAll<AudioSource>().Where(s => s.Clip?.Name == "tap").ToList();
        Assert.Equal(soundObjects, playing.Count);
        Assert.All(playing, s => Assert.InRange(s.Pitch, 0.9f, 1.1f));
        Assert.Equal(haptic is null ? [] : [haptic], haptics.Calls);
    }

    [Fact]
    public void An_inverted_sound_toggle_shows_off_for_sound_on_and_turning_it_on_stores_sound_off_and_says_so()
    {
        game.Initialize();
        // Inverted is not set here, and the toggle shows off while sound is on. The click turns
        // the toggle on, which turns sound off: "False" is stored, and the signal carries the
        // state of the sound, not that of the toggle.
        var toggle = Control(new SoundSettingsToggle { Sounds = sounds, SignalBus = bus }).Require<Toggle>();
        var shown = toggle.IsOn;
        var quiet = changes.Count;

        toggle.OnPointerClick(new PointerEventData());

        Assert.False(shown);
        Assert.Equal(0, quiet);
        Assert.False(sounds.SoundsEnabled);
        Assert.Equal("False", engine.Prefs.GetString("local:sound"));
        Assert.Equal((SettingsType.Sound, false), (changes.Single().type, changes.Single().state));
    }

    [Fact]
    public void A_tap_toggle_taps_both_ways_and_a_vibration_toggle_survives_a_restart()
    {
        game.Initialize();
        var tapper = Control(new TapSoundToggle { GameSounds = game });
        var vibro = Control(new VibroSettingsToggle { Vibrations = vibrations, SignalBus = bus, inverted = false });
        var switchTo = vibro.Require<Toggle>();
        var shown = switchTo.IsOn;

        tapper.Require<Toggle>().OnPointerClick(new PointerEventData());
        tapper.Require<Toggle>().OnPointerClick(new PointerEventData());
        // This click turns vibration off and must itself cause no haptic, so the list ends with
        // the two taps.
        switchTo.OnPointerClick(new PointerEventData());
        var restarted = new Vibrations { Prefs = engine.Prefs };
        // The default passed in is true, so false afterwards can only come from the value the
        // first instance stored.
        restarted.ApplySettings(true);

        Assert.True(shown);
        Assert.Equal(["preset 4", "preset 4"], haptics.Calls);
        Assert.False(restarted.Enabled);
    }

    [Theory]
    [InlineData(true, new[] { "preset 6" })]
    [InlineData(false, new string[0])]
    public void A_preset_vibration_button_passes_its_preset_only_while_vibration_is_on(bool on, string[] calls)
    {
        game.Initialize();
        vibrations.Enabled = on;

        Control(new PresetVibrationButton { GameSounds = game, vibrationType = HapticPreset.HeavyImpact }).Require<Button>().OnPointerClick(new PointerEventData());
        // Goes to GameSounds directly, without a button. With vibration on, the calls are "preset
        // 6" and then "continuous 0.3"; with it off, both are dropped.
        game.Haptic(new ContinuousVibration(1, 1, 0.3f));

        Assert.Equal(on ? [.. calls, "continuous 0.3"] : calls, haptics.Calls);
    }

    [Fact]
    public void An_unreadable_vibration_switch_logs_as_a_stored_value_does_and_falls_back_to_its_default()
    {
        using var log = new LogCapture();
        engine.Prefs.SetString("local:vibrations", "shaky");

        // "shaky" is no Boolean, so the default false applies and is also written back over the
        // unreadable text.
        vibrations.ApplySettings(false);

        Assert.False(vibrations.Enabled);
        Assert.Equal("False", engine.Prefs.GetString("local:vibrations"));
        Assert.Contains("Failed to convert type Boolean to string", log.At(Merrowin.Platform.Logging.LogLevel.Error));
    }
}

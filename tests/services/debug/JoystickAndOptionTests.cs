/*
 * Checks the on-screen joystick, the stored debug options and the quality chooser, each on an
 * engine of its own. Joystick tests get a connected joystick from the helper at the end, which
 * collects the reported pulls; scripted pointer moves reach it in the next Engine.Step. Option
 * tests compare the value held or called back with the one left in the engine's preferences.
 */
using System.Numerics;
using Merrowin.Debug.DebugOptions;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;
using Vorlyn.Input;
using Vorlyn.Shared.Debug;

namespace Vorlyn.Tavrin.Tests.Debug;

public sealed class JoystickAndOptionTests
{
    readonly Engine engine = new(new EngineOptions());

    /// <summary>
    /// Pull is the drag divided by the size, at most 1: 50 of 100 gives 0.5 and 200 gives 1, with
    /// the knob stopped at 100. Inside the threshold of 10 the pull is 0, yet the knob still
    /// follows by 5. A size of 0 gives no pull and leaves the knob at the press.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 50, 0.5f, 50)]
    [InlineData(100, 10, 200, 1f, 100)]
    [InlineData(100, 10, 5, 0f, 5)]
    [InlineData(0, 0, 50, 0f, 0)]
    public void A_drag_reports_its_pull_within_the_size_and_nothing_in_the_dead_zone_or_without_a_size(float size, float threshold, float right, float pull, float knob)
    {
        var (joystick, pulls) = Joystick(size, threshold);
        new ScriptedPointer(engine.Input).Down(new(300, 300)).MoveTo(new(300 + right, 300));
        engine.Step(1f / 60);

        Assert.Equal(new Vector2(pull, 0), pulls[^1]);
        Assert.Equal(new Vector2(300 + knob, 300), joystick.Position);
    }

    [Fact]
    public void Enabling_a_joystick_that_follows_the_drags_does_not_report_each_move_twice()
    {
        var (joystick, pulls) = Joystick(100, 0);
        // The helper has already initialized the joystick, so it follows drags before this call; a
        // second subscription would report the single move twice.
        joystick.Enable();
        new ScriptedPointer(engine.Input).Down(new(300, 300)).MoveTo(new(350, 300)).Up();
        engine.Step(1f / 60);

        Assert.Single(pulls);
        Assert.False(joystick.IsDragging);
    }

    /// <summary>
    /// With a range of 0 to 3, 5 is kept as 3 and -1 as 0. The callback and the preferences must
    /// both receive the kept value, not the given one.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2.5f, 2.5f)]
    public void A_number_option_keeps_its_range_calls_back_and_remembers_the_kept_value(float given, float kept)
    {
        engine.InstallMainThread();
        var heard = new List<float>();
        var option = new RuntimeOption { Prefs = engine.Prefs, Name = "Time Scale", Min = 0, Max = 3, Default = 1, OnValueChanged = heard.Add };

        option.UpdateWith(given);

        Assert.Equal([kept], heard);
        Assert.Equal(kept, engine.Prefs.GetFloat("Time Scale"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(null, true)]
    public void A_switch_reads_only_a_stored_one_as_on_and_its_default_when_nothing_is_stored(int? stored, bool expected)
    {
        engine.InstallMainThread();
        // For null nothing is written, so Init finds no entry and falls back to the default.
        if (stored is { } value)
            engine.Prefs.SetInt("Enemy toggle", value);
        var option = new ToggleOption { Prefs = engine.Prefs, Name = "Enemy toggle", Default = true };

        option.Init();

        // Init also writes the outcome back: a stored 2 reads as off and becomes 0, and a missing
        // entry becomes 1.
        Assert.Equal((expected, expected ? 1 : 0), (option.Value, engine.Prefs.GetInt("Enemy toggle")));
    }

    /// <summary>The chooser works on the quality of the engine it lives in, not on that of the engine made last.</summary>
    [Fact]
    public void The_quality_chooser_shows_its_engines_quality_and_sets_it_for_that_engine_alone()
    {
        // Made after the test's engine, so a chooser that took the latest engine would change this
        // one and fail the last check.
        var other = new Engine(new EngineOptions());
        engine.RenderWorld.Quality.Set(RenderQuality.Low);
        var root = new SceneObject("Quality");
        var dropdown = root.Add(new Dropdown());
        root.Add(new QualitySettingsDropdownSelector { dropdownList = dropdown });
        engine.Place(root);
        // Read before the dropdown is changed below, so it holds what the chooser showed once
        // placed.
        var shown = dropdown.Value;

        // The enum value serves as the option's index, which relies on the options being listed in
        // enum order.
        dropdown.Value = (int)RenderQuality.High;

        Assert.Equal(RenderQualitySetting.Names, dropdown.Options);
        Assert.Equal((int)RenderQuality.Low, shown);
        Assert.Equal(RenderQuality.High, engine.RenderWorld.Quality.Current);
        Assert.False(other.RenderWorld.Quality.IsChosen);
    }

    (Joystick Joystick, List<Vector2> Pulls) Joystick(float size, float threshold)
    {
        var provider = new InputProvider(engine);
        provider.Initialize();
        var joystick = new Joystick { InputProvider = provider, Size = size, Threshold = threshold };
        joystick.Initialize();
        var pulls = new List<Vector2>();
        // Keeps every reported pull in order, so a test can count them or look at the last.
        joystick.OnDrag += pulls.Add;
        return (joystick, pulls);
    }
}

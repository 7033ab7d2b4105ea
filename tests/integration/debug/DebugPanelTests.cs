/*
 * Checks the debug tools from both sides: a normal start must leave no trace of them, while
 * resolving their services by hand must make them work. The tests get the hot keys, panel factory
 * and option sets from the application container, act through DebugGame's pointer and keyboard,
 * and read the outcome from the level state, the engine's time scale and Prefs. Each test boots
 * its own game. Prefs entries such as the last tab index are written before the panel is created,
 * since they decide how it opens.
 */
using Merrowin.Debug.DebugOptions;
using Merrowin.DebugPanel;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Input;
using Vorlyn.Input.HotKey;
using Vorlyn.LevelBased.Debug;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;

namespace Vorlyn.Tavrin.Tests.Debug;

public sealed class DebugPanelTests
{
    [Fact]
    public void A_normal_start_offers_a_player_no_panel_no_option_and_no_hot_key()
    {
        using var game = new DebugGame();
        var state = game.App.Resolve<ILevelStateProvider>();
        var before = state.CurrentState;

        // The same kind of chord completes the level in the next test, where UpdateActions is
        // called by hand. Here only frames pass, so an unchanged state shows that nothing in a
        // normal start polls the hot keys.
        game.Keys(true, Key.LeftCtrl, Key.LeftAlt, Key.C);
        game.Step(5);
        var button = game.Engine.Place(new Merrowin.Platform.Scenes.SceneObject("Button"));
        button.Add(new DebugButton());
        game.Step();

        Assert.Equal(before, state.CurrentState);
        Assert.Empty(game.Engine.FindAll<DebugPanel>(includeInactive: true));
        // The debug button removes the object it was added to, not just itself, within the one
        // step.
        Assert.True(button.IsDestroyed);
        Assert.Empty(game.App.Resolve<RuntimeOptions>().Options);
        Assert.Empty(game.App.Resolve<ToggleOptions>().Options);
        // HasKey is asked rather than the value, because reading a missing key would give a
        // default and hide whether something had been stored.
        foreach (var key in (string[])["Time Scale", "Panel alpha", "Visible debug button", "Enable saves", LastTabIndexProvider.Key])
            Assert.False(game.Engine.Prefs.HasKey(key), key);
        Assert.Equal(1, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Ctrl_alt_c_completes_the_level_when_the_actions_are_tested_and_ctrl_alone_does_not()
    {
        using var game = new DebugGame();
        var hotKeys = (HotKeyDebug)game.App.Resolve<IHotKeyDebug>();
        var state = game.App.Resolve<ILevelStateProvider>();

        // UpdateActions reads the keys as they stand when it is called, so it follows each key
        // change directly.
        game.Keys(true, Key.LeftCtrl, Key.C);
        hotKeys.UpdateActions();
        var withCtrlOnly = state.CurrentState;
        // Only C is released, so that it can be pressed anew. LeftCtrl stays down and completes
        // the chord with RightAlt, which also shows that either Alt key will do.
        game.Keys(false, Key.C);
        game.Keys(true, Key.RightAlt, Key.C);
        hotKeys.UpdateActions();

        Assert.NotEqual(LevelState.Completing, withCtrlOnly);
        Assert.Equal(LevelState.Completing, state.CurrentState);
    }

    [Fact]
    public void The_panel_sorts_its_items_into_tabs_and_reopens_the_tab_used_last()
    {
        using var game = new DebugGame();
        // There are four tabs, with indexes 0 to 3, so a stored 7 points at none of them and the
        // panel must fall back to the first.
        game.Engine.Prefs.SetInt(LastTabIndexProvider.Key, 7);
        var panel = game.App.Resolve<IDebugPanelFactory>().Create();
        game.Step();

        Assert.Equal(["Level", "Hero", "Device", "Options"], panel.Tabs.Select(t => t.TabLabel.Text));
        Assert.Same(panel.Tabs[0], panel.CurrentTab);
        Assert.Equal(["ChooseLevel", "Level", "LevelConfig"], Headers(panel));
        Assert.Contains("LevelId: <b>\"meadow_tutorial\"</b>", game.Engine.FindAll<LevelConfigElement>().Select(e => e.Require<TextLabel>().Text));

        game.Click(panel.Tabs[2].TabButton);
        game.Step();
        Assert.Equal(["Quality", "Vibrations"], Headers(panel));
        // The index has to outlive the panel: the second panel is a new object, and it opens at
        // tab 2 only because the click above was remembered outside the first.
        panel.Close();
        game.Step();

        var reopened = game.App.Resolve<IDebugPanelFactory>().Create();
        game.Step();
        Assert.Same(reopened.Tabs[2], reopened.CurrentTab);
    }

    [Fact]
    public void The_level_chooser_keeps_a_typed_number_ignores_other_text_and_moves_play_there()
    {
        using var game = new DebugGame();
        var levels = game.App.Resolve<ILevelProvider>();
        game.App.Resolve<IDebugPanelFactory>().Create();
        game.Step();
        var field = game.Find<InputField>("Level");

        game.Retype(field, "3");
        Assert.Equal(3, game.Engine.Prefs.GetInt(ChooseLevelDebug.Key));
        // Text that is no number puts the last good value back in the field and leaves the stored
        // one alone. A number below the range is handled differently: -4 is raised to 1 and
        // stored.
        game.Retype(field, "x");
        Assert.Equal(("3", 3), (field.Text, game.Engine.Prefs.GetInt(ChooseLevelDebug.Key)));
        game.Retype(field, "-4");
        Assert.Equal(("1", 1), (field.Text, game.Engine.Prefs.GetInt(ChooseLevelDebug.Key)));
        // The previous entry left 1 behind, so 3 is typed again before moving.
        game.Retype(field, "3");
        game.Click(game.Find<Button>("Move"));
        game.Step();

        Assert.Equal(3, levels.CurrentLevelNumber);
        Assert.Equal("meadow_hostage", levels.CurrentLevel.Config.LevelId);
        Assert.Empty(game.Engine.FindAll<DebugPanel>(includeInactive: true));
    }

    [Fact]
    public void Option_lists_show_the_options_of_their_sets_and_a_slider_drag_applies_the_time_scale()
    {
        using var game = new DebugGame();
        // The option's name is also the key its value is stored under, as the check of Prefs below
        // shows. It starts at 1, so reaching 1.5 proves a change.
        game.App.Resolve<RuntimeOptions>().Options.Add(new RuntimeOption { Prefs = game.Engine.Prefs, Name = "Time Scale", Min = 0, Max = 3, Default = 1, Value = 1, OnValueChanged = s => game.Engine.Time.TimeScale = s });
        // Index 3 is the Options tab, so the panel opens there without a click.
        game.Engine.Prefs.SetInt(LastTabIndexProvider.Key, 3);
        game.App.Resolve<IDebugPanelFactory>().Create();
        game.Step(2);

        var slider = game.Engine.FindAll<RuntimeOptionView>().Single().Object.GetInChildren<Slider>()!;
        // The canvas must be laid out before the slider's rectangle is read, or the click could
        // miss it.
        game.Engine.Canvas.BuildMesh();
        var rect = slider.Require<RectTransform>().CanvasRect;
        game.Pointer.Click(rect.PointAt(new(0.5f, 0.5f)));
        game.Step();

        // The middle of a range from 0 to 3 is 0.5 * 3 = 1.5. The tolerance allows for the pointer
        // not landing on the exact value.
        Assert.Equal(1.5f, game.Engine.Time.TimeScale, 0.05f);
        Assert.Equal(1.5f, game.Engine.Prefs.GetFloat("Time Scale"), 0.05f);
        // No toggle option was added, so the panel for them must not appear beside the list of
        // runtime options.
        Assert.Empty(game.Engine.FindAll<ToggleOptionsPanel>());
    }

    /// <summary>
    /// Skips destroyed children that the page may still list after a tab change, and those without
    /// a header.
    /// </summary>
    static List<string> Headers(DebugPanel panel) =>
        [.. panel.Page.Content.Children.Where(c => !c.Object.IsDestroyed).Select(c => c.Object.Get<DebugComponentHeader>()).OfType<DebugComponentHeader>().Select(h => h.Object.GetInChildren<TextLabel>()!.Text)];
}

/*
 * Checks settings kept as text in the engine's preferences, and the components that show or use
 * them. A PlayerPrefsStoredValue loads its text or stores its default, then reports to a callback;
 * an EnableSwitcher keeps the on or off state of a list of objects the same way. Keys carry the
 * prefix "local:", which the tests use to plant and read texts directly.
 */
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Utils;

namespace Vorlyn.Tavrin.Tests.Utils;

public sealed class StoredValueTests
{
    /// <summary>
    /// The stored values are handed no engine yet use this one's preferences, so it must exist
    /// before they are made.
    /// </summary>
    readonly Engine engine = new(new EngineOptions { Version = "1.2.3" });

    [Fact]
    public void The_first_run_stores_the_default_before_telling_the_callback()
    {
        var seen = new List<string>();
        // The callback notes both the value and the stored text; "True True" shows that the
        // default was already written when it ran.
        var value = new PlayerPrefsStoredValue<bool>("music", v => seen.Add($"{v} {engine.Prefs.GetString("local:music")}"), true);
        Assert.Equal(["True True"], seen);

        // Assigning an equal value still calls the callback.
        value.Value = true;
        Assert.Equal(["True True", "True True"], seen);
    }

    [Fact]
    public void A_stored_value_wins_over_the_default()
    {
        engine.Prefs.SetString("local:sound", "False");
        var seen = new List<bool>();
        var value = new PlayerPrefsStoredValue<bool>("sound", seen.Add, true);
        Assert.False(value.Value);
        // The callback hears the loaded value once, and the default of true is not reported.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void An_unreadable_text_logs_twice_and_fails_leaving_the_text()
    {
        // This text is no boolean, so construction throws instead of falling back to the default,
        // and the text must survive.
        engine.Prefs.SetString("local:sound", "perhaps");
        using var log = new LogCapture();
        var error = Assert.Throws<NotSupportedException>(() => new PlayerPrefsStoredValue<bool>("sound", true));
        Assert.Equal("Boolean is not supported in PlayerPrefsStoredValue", error.Message);
        Assert.Equal(["Failed to convert type Boolean to string"], log.At(LogLevel.Error));
        Assert.Single(log.At(LogLevel.Exception));
        Assert.Equal("perhaps", engine.Prefs.GetString("local:sound"));
    }

    [Fact]
    public void A_switcher_restores_its_objects_and_a_click_flips_and_stores_them()
    {
        // The key joins "Switcher" and the component's id. Planting False makes the lamp, active
        // until then, go off at start.
        engine.Prefs.SetString("local:Switcherlamps", "False");
        var lamp = new SceneObject("lamp");
        var root = new SceneObject("switch");
        root.Add(new Button());
        root.Add(new EnableSwitcher { id = "lamps", listToSwitch = [lamp] });
        root.AddChild(lamp);
        engine.Place(root);
        engine.Step(0.016f);
        Assert.False(lamp.ActiveSelf);

        // One click turns False into True, both on the lamp and in the stored text.
        root.Require<Button>().OnClick.Invoke();

        Assert.True(lamp.ActiveSelf);
        Assert.Equal("True", engine.Prefs.GetString("local:Switcherlamps"));
    }

    [Fact]
    public void A_debug_only_switcher_hides_everything_and_stores_nothing()
    {
        var lamp = engine.Place(new SceneObject("lamp"));
        var root = new SceneObject("switch");
        root.Add(new Button());
        // The engine is given no debug setting, so the switcher turns off its listed objects and
        // its own object, and no key is written.
        root.Add(new EnableSwitcher { id = "lamps", onlyInDebug = true, listToSwitch = [lamp] });
        engine.Place(root);
        engine.Step(0.016f);
        Assert.False(lamp.ActiveSelf);
        Assert.False(root.ActiveSelf);
        Assert.False(engine.Prefs.HasKey("local:Switcherlamps"));
    }

    [Fact]
    public void A_version_label_shows_the_prefix_and_the_version()
    {
        var root = new SceneObject("version");
        var label = root.Add(new TextLabel());
        root.Add(new VersionIndicator());
        engine.Place(root);
        // Placing the object is enough to fill the label; no step is needed.
        Assert.Equal("v1.2.3", label.Text);
    }
}

/*
 * Boots the game to its visible home window and works the settings panel with a scripted pointer:
 * the gear, four clicks on the music switch, then two clicks that land beside the switches.
 * Observations are gathered along the way, and the assertions wait until the panel has had four
 * seconds alone.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Ui;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Views.Ui;

namespace Vorlyn.Tavrin.Tests.Ui;

/// <summary>The home screen's settings slide-out in the booted game, clicked through the canvas.</summary>
public sealed class HomeSettingsTests
{
    [Fact]
    public void The_slide_out_stays_while_its_switches_flip_at_a_player_s_pace_and_no_click_on_it_starts_the_level()
    {
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.Engine.Find<HomeWindow>() is { IsHidden: false }, HeadlessHost.StartFrames));
        var ui = SceneContext.ApplicationContainer(host.Engine)!.Resolve<UiBuilder>();
        var home = host.Engine.Find<HomeWindow>()!;
        var pointer = new ScriptedPointer(host.Engine.Input);
        // The object is looked up by name on each call, so the rectangle is its present one; the
        // switches are therefore measured only after the gear click and its one second of sliding.
        Rect Place(string name) => home.Object.SelfAndDescendants().First(o => o.Name == name).Require<RectTransform>().CanvasRect;
        void Click(Vector2 at, float thenSeconds)
        {
            pointer.Click(at);
            // Seconds become frames at sixty to the second, so 2.5 gives 150 steps.
            host.Step((int)(thenSeconds * 60));
        }
        string? Stored() => host.Engine.Prefs.GetString("local:music");
        var first = Stored();

        Click(Place("Gear").Center, 1);
        var music = Place("Music").Center;
        // Between two switches, and beside them on the panel's edge.
        var between = new Vector2(music.X, (Place("Music").Y + Place("Vibration").Y + Place("Vibration").Height) / 2);
        var beside = new Vector2(Place("Switches").X + 6, music.Y);
        var stored = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            // Each click well over the panel's while after the one before.
            Click(music, 2.5f);
            stored.Add(Stored());
        }
        Click(between, 0.5f);
        Click(beside, 0.5f);
        // Copied to a list before the long wait, so it shows the windows as the two stray clicks
        // left them.
        var open = ui.CurrentWindows.Select(w => w.GetType().Name).ToList();
        host.Step(4 * 60);

        // Expectations start from the stored value found at boot: from "True", the four readings
        // must be False, True, False, True.
        var flipped = first == "True" ? "False" : "True";
        Assert.Equal([flipped, first, flipped, first], stored);
        Assert.Equal([nameof(HomeWindow)], open);
        Assert.True(home.Object.GetInChildren<SlideButton>()!.IsHidden, "the panel did not slide back once left alone");
    }
}

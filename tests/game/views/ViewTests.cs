/*
 * Runs the game's UI views on the headless engine from ViewKit and checks what they display. A
 * test binds its data first, places a view, steps frames until a movement must have ended, then
 * reads labels, fills and positions. Frames are 1/60 s, so the frame counts are chosen against the
 * views' own durations. The helpers Rewards, Slider and Gauge build the common setups, and
 * AssertOnScreen checks a gauge's layout against the canvas.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Time;
using Vorlyn.Input;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Views.Ui;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Views;

public sealed class ViewTests : ViewKit
{
    static WeaponRewardSettings Rewards(params string[] ids) =>
        new() { weaponRewards = [.. ids.Select(id => new WeaponReward { weaponId = id, name = id + " name" })] };

    /// <summary>
    /// The share runs from the previous row to the next, with level 1 as the start before the first
    /// row. Level 7 between rows 5 and 10 gives 2/5 = 40%, then 3/5 = 60%. Level 3 between 1 and 4
    /// gives 2/3, shown cut down to 66%. Level 2 before row 3 gives 1/2, then 2/2.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 10, "40%", "60%")]
    [InlineData(3, 1, 4, "66%", "100%")]
    [InlineData(2, 3, 8, "50%", "100%")]
    public void The_progress_bar_starts_at_the_share_reached_and_counts_up_by_one_level(int level, int rowA, int rowB, string start, string end)
    {
        levels.CurrentLevelNumber = level;
        container.BindInstance<IWeaponProgression>(new Progression((rowA, "A"), (rowB, "B")));
        container.BindInstance(Rewards("A", "B"));
        var bar = Place<ProgressBar>(GameViews.ProgressBar(new(0.5f)));

        Assert.Equal(start, bar.percentLabel.Text);
        Assert.Equal(level >= rowA ? "B name" : "A name", bar.weaponLabel.Text);
        Frames(100);

        Assert.Equal(end, bar.percentLabel.Text);
        // A level equal to the first row already counts as past it, so the bar then aims at the
        // second row.
        var next = level >= rowA ? rowB : rowA;
        var previous = level >= rowA ? rowA : 1;
        Assert.Equal((float)(level - previous + 1) / (next - previous), bar.fill.FillAmount, 3);
    }

    [Fact]
    public void The_progress_bar_hides_past_the_last_row_and_without_a_reward_row_logs_the_fault()
    {
        using var log = new LogCapture();
        levels.CurrentLevelNumber = 12;
        // Level 12 aims at C, which has no reward row, so that bar hides and logs an error. Level
        // 25 lies beyond the last row and hides too, but must add no second error about C.
        container.BindInstance<IWeaponProgression>(new Progression((5, "A"), (10, "B"), (20, "C")));
        container.BindInstance(Rewards("A", "B"));
        var missing = Place<ProgressBar>(GameViews.ProgressBar(new(0.5f)));
        levels.CurrentLevelNumber = 25;
        var past = Place<ProgressBar>(GameViews.ProgressBar(new(0.5f)));

        Assert.False(missing.Object.ActiveSelf);
        Assert.False(past.Object.ActiveSelf);
        Assert.Single(log.At(LogLevel.Error), e => e.Contains("'C'"));
    }

    /// <summary>
    /// The numbers fit locations of five levels. Level 3 is inside the first, so nothing moves;
    /// level 5 ends it, so the second location fills along with the road to it. Levels 12 and 15
    /// repeat this for the third location.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, false)]
    [InlineData(5, 1, 2, true)]
    [InlineData(12, 3, 3, false)]
    [InlineData(15, 3, 4, true)]
    public void The_map_fills_the_locations_reached_and_on_a_location_s_last_level_the_road_to_the_next(int level, int filledAtOnce, int filledAfter, bool roadFills)
    {
        levels.CurrentLevelNumber = level;
        var map = Place<Map>(GameViews.Map(new(0.5f)));
        int Filled() => map.locations.Count(l => l.fill.FillAmount >= 1);

        Assert.Equal(filledAtOnce, Filled());
        Frames(70);

        Assert.Equal(filledAfter, Filled());
        // There is one road fewer than filled locations: level 15 ends with four locations and
        // three roads, level 12 stays at three and two.
        Assert.Equal(roadFills ? filledAfter - 1 : filledAtOnce - 1, map.roads.Count(r => r.fill.FillAmount >= 1));
    }

    [Fact]
    public void A_map_whose_next_location_is_the_first_fills_that_location_alone()
    {
        levels.CurrentLevelNumber = 20;
        var o = GameViews.Map(new(0.5f));
        // Changed on the tree before Place, so the map already has this limit when it is injected
        // and started.
        o.Require<Map>().maxLevel = 40;
        var map = Place<Map>(o);
        Frames(70);

        Assert.All(map.locations, l => Assert.Equal(1, l.fill.FillAmount));
    }

    SlideButton Slider()
    {
        var root = new SceneObject("Slide");
        root.Add(new RectTransform());
        var group = root.AddChild(new SceneObject("Group")).Add(new RectTransform());
        root.Add(new Button());
        // A move takes 0.3 s, or 18 frames, and the button stays shown for 3 s, or 180 frames. The
        // group is put at startPosition below, to agree with isHidden.
        root.Add(new SlideButton { moveGroup = group, isHidden = true, slideType = SlideType.Vertical, startPosition = 500, targetPosition = -90, moveTime = 0.3f, showTime = 3f });
        group.AnchoredPosition = new Vector2(0, 500);
        return Place<SlideButton>(root);
    }

    [Fact]
    public void A_slide_button_ignores_taps_while_moving_and_hides_by_itself_after_a_while()
    {
        var slider = Slider();
        Frames(1);

        slider.Require<Button>().OnClick.Invoke();
        // Comes while the first tap's move is still running, so it must be ignored; if it counted,
        // the button would be hidden again.
        slider.Toggle();
        Assert.False(slider.IsHidden);
        Frames(20);

        Assert.False(slider.IsMoving);
        Assert.Equal(-90, slider.moveGroup.AnchoredPosition.Y, 2);
        // With the 20 frames before, 220 have passed: enough for 18 to show, 180 to wait and 18 to
        // hide, 216 in all.
        Frames(200);

        Assert.True(slider.IsHidden);
        Assert.Equal(500, slider.moveGroup.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_shown_slide_tapped_hides_at_once_and_its_scheduled_hide_is_cancelled()
    {
        var slider = Slider();
        Frames(1);
        slider.Toggle();
        Frames(20);

        slider.Toggle();
        Frames(20);
        Assert.True(slider.IsHidden);
        // Runs past the moment at which the hide scheduled by the first toggle was due. Had it
        // survived and toggled the button, the slide would be on show again here.
        Frames(200);

        Assert.True(slider.IsHidden);
        Assert.Equal(500, slider.moveGroup.AnchoredPosition.Y, 2);
    }

    BowUi Gauge(Hero hero)
    {
        // The hero is bound before placing because the gauge has it injected; the single frame
        // then lets the gauge start before a test presses.
        container.BindInstance<IPlayerLevel>(hero);
        var gauge = Place<BowUi>(GameViews.BowGauge());
        Frames(1);
        return gauge;
    }

    [Fact]
    public void The_bow_gauge_shows_where_the_finger_presses_and_follows_a_sudden_full_draw_gradually()
    {
        var hero = new Hero();
        var gauge = Gauge(hero);
        var height = gauge.Require<RectTransform>().SizeDelta.Y;
        Assert.Equal(0, gauge.canvasGroup.Alpha);

        pointer.Down(new Vector2(400, 700));
        hero.Tension = 1;
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            heights.Add(gauge.movePoint.AnchoredPosition.Y);
        }

        Assert.Equal(1, gauge.canvasGroup.Alpha);
        Assert.Equal(new Vector2(400, 700), gauge.Require<RectTransform>().AnchoredPosition);
        // The farthest the point may travel in one update. A frame may contain two updates, hence
        // the limit of twice this below; the lower limit of 0 means the point never moves back
        // during the draw.
        var step = gauge.speed * gauge.updateTime * height;
        Assert.All(heights.Zip(heights.Skip(1)), p => Assert.InRange(p.First - p.Second, 0, 2 * step + 1e-3f));
        Assert.True(heights[0] > height - 2 * step - 1e-3f);
        // The point rests at the gauge's full height when slack and reaches 0 at full draw.
        Assert.Equal(0, heights[^1], 3);
        var tip = gauge.leftPoint.AnchoredPosition;
        Assert.Equal(Vector2.Distance(tip, gauge.movePoint.AnchoredPosition), gauge.leftString.SizeDelta.X, 3);

        pointer.Up(default);
        // Checked without stepping a frame, so releasing must hide and reset the gauge at once.
        Assert.Equal(0, gauge.canvasGroup.Alpha);
        Assert.Equal(height, gauge.movePoint.AnchoredPosition.Y);
    }

    [Fact]
    public void The_bow_gauge_shows_the_draw_of_a_hero_spawned_after_it_started_and_no_longer_hides_for_the_one_before()
    {
        var level = new Hero();
        var gauge = Gauge(level);
        var before = level.Player;
        // Replaces the hero after the gauge has started, so a gauge that kept the first one would
        // miss the tension set below.
        level.Player = new PlayerView();

        pointer.Down(new Vector2(540, 700));
        level.Tension = 1;
        Frames(30);
        Assert.Equal(0, gauge.movePoint.AnchoredPosition.Y, 3);

        // A field-like event keeps its subscribers in a private field of the same name, and null
        // there means none. The old hero must have lost the gauge's handler and the new one gained
        // it.
        var listeners = typeof(PlayerView).GetField(nameof(PlayerView.OnShootingEnded), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        Assert.Null(listeners.GetValue(before));
        Assert.NotNull(listeners.GetValue(level.Player));
    }

    [Theory]
    // where the finger presses: a corner, the bottom edge, each side, the top
    [InlineData(0f, 0f)]
    [InlineData(540f, 4f)]
    [InlineData(6f, 900f)]
    [InlineData(1076f, 300f)]
    [InlineData(540f, 1918f)]
    public void A_draw_started_at_an_edge_shows_the_whole_gauge_slack_and_drawn(float x, float y)
    {
        var hero = new Hero();
        var gauge = Gauge(hero);

        pointer.Down(new Vector2(x, y));
        Frames(1);
        AssertOnScreen(gauge, "slack");
        hero.Tension = 1;
        Frames(30);
        Assert.Equal(0, gauge.movePoint.AnchoredPosition.Y, 3);
        AssertOnScreen(gauge, "drawn");
        // The hold position stays the exact point pressed, even where the gauge has to be fitted
        // inside the canvas.
        Assert.Equal(new Vector3(x, y, 0), gauge.HoldPosition);
    }

    static void AssertOnScreen(BowUi gauge, string moment)
    {
        foreach (var part in gauge.Object.GetAllInChildren<RectTransform>())
        {
            // Covers each part's rectangle on a canvas of 1080 by 1920; the small margins absorb
            // float rounding.
            var r = part.CanvasRect;
            Assert.True(r.Min.X >= -1e-3f && r.Min.Y >= -1e-3f && r.Max.X <= 1080.001f && r.Max.Y <= 1920.001f, $"{part.Object.Name} lies at {r} {moment}");
        }
    }

    [Fact]
    public void A_bow_string_of_no_length_keeps_its_rotation()
    {
        var hero = new Hero();
        var gauge = Gauge(hero);
        var height = gauge.Require<RectTransform>().SizeDelta.Y;
        // Puts the string's fixed end where the draw point rests when slack, so on release both
        // ends meet and the string has no direction to turn to.
        gauge.leftPoint.AnchoredPosition = new Vector2(0, height);
        pointer.Down(default);
        hero.Tension = 0.5f;
        Frames(20);
        var drawn = gauge.leftString.Transform.LocalRotation;

        pointer.Up(default);

        Assert.Equal(0, gauge.leftString.SizeDelta.X);
        Assert.Equal(drawn, gauge.leftString.Transform.LocalRotation);
        // Makes sure the draw had really turned the string; otherwise an unchanged rotation would
        // prove nothing.
        Assert.NotEqual(Quaternion.Identity, drawn);
    }

    [Fact]
    public void The_reward_window_all_but_stops_time_and_the_bow_while_open_and_restores_both_when_it_goes()
    {
        container.BindInstance(Rewards(Bows.Fan));
        var window = Place<RewardWindow>(RewardWindowTemplate.Template.Build());
        // Set to a value other than the default to show which one the window uses. Scaling this by
        // 0.01 would give 0.0001, but 0.0002 is expected, and closing restores the default step
        // instead of this value.
        engine.Time.FixedDeltaTime = 0.01f;

        window.ShowWithOptions(new RewardOptions { weaponId = Bows.Fan });

        Assert.Equal(Bows.Fan + " name", window.weaponLabel.Text);
        Assert.Equal(0.01f, engine.Time.TimeScale);
        Assert.Equal(0.0002f, engine.Time.FixedDeltaTime, 6);
        Assert.False(pointer.IsEnabled);

        window.Close();

        Assert.Equal(1, engine.Time.TimeScale);
        Assert.Equal(GameTime.DefaultFixedDeltaTime, engine.Time.FixedDeltaTime);
        Assert.True(pointer.IsEnabled);
    }

    [Fact]
    public void The_kill_counter_shows_each_count_and_stops_listening_when_destroyed()
    {
        // Declared before the kills provider is built on the same bus.
        bus.DeclareSignal<Vorlyn.LevelBased.Flow.Signals.LevelStarted>();
        var kills = new Vorlyn.LevelBased.Logic.EnemyKillsProvider(bus);
        container.BindInstance(kills);
        var root = GameViews.Kills(new(0, 1), default, out var label);
        root.Add(new ScoreDisplayer { counter = label });
        var counter = Place<ScoreDisplayer>(root);

        kills.OnEnemyKilled(null!);
        kills.OnEnemyKilled(null!);
        Assert.Equal("2", label.Text);

        counter.Object.Destroy();
        // Gives the engine a frame to carry out the destruction before the third kill, which must
        // then leave the label at 2.
        Frames(1);
        kills.OnEnemyKilled(null!);

        Assert.Equal("2", label.Text);
    }
}

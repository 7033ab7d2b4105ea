/*
 * Tests interface widgets on a real engine with one canvas: badge, counting label, safe area
 * panel, sliding drawer, pulse, fades and punches, one-click button and icon lookup. Most tests
 * hang an element made by Element on the canvas, step once so that its components start, act, and
 * run frames until the animation is over or halfway. Values needed later are copied on the way,
 * because the labels, transforms and flags keep changing.
 */
using System.Numerics;
using Brackwen.Ostmere.Shared.Utils;
using Brackwen.Shared.Utils;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Merrowin.Ui;
using Merrowin.Utils;
using Vorlyn.Shared.Tools.Ui;
using Vorlyn.Shared.Ui.Components;
using Vorlyn.Ui;

namespace Vorlyn.Tavrin.Tests.Ui;

public sealed class WidgetTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly SceneObject canvas;

    public WidgetTests()
    {
        canvas = engine.Place(new SceneObject("Canvas"));
        canvas.Add(new Canvas());
    }

    SceneObject Element(string name, Vector2 size)
    {
        var o = new SceneObject(name);
        o.Add(new RectTransform().Place(new(0.5f), size));
        return o;
    }

    void Frames(float seconds)
    {
        // Rounds up to whole frames, so a time that is no multiple of a frame is not cut short.
        for (var i = 0; i < MathF.Ceiling(seconds * 60); i++)
            engine.Step(1f / 60);
    }

    [Fact]
    public void A_badge_shows_the_sum_of_its_counts_and_shrinks_away_at_zero()
    {
        var badge = Element("Badge", new(60));
        // The label sits on a child that is added before the icon component, so it is there when
        // the icon starts.
        badge.AddChild(Element("Count", new(60))).Add(new TextLabel());
        var icon = canvas.AddChild(badge).Add(new NotificationIcon());
        var label = badge.GetInChildren<TextLabel>()!;
        engine.Step(1f / 60);

        icon.Set("a", 2);
        icon.Set("b", 3);
        Frames(0.3f);
        var both = (label.Text, badge.Transform.LocalScale);
        icon.Set("a", 0);
        var one = label.Text;
        // Going from 5 to 3 changes the text at once, and the badge, already shown, does not pop
        // again.
        var popping = badge.Transform.IsTweening();
        icon.Set("b", 0);
        Frames(0.3f);
        icon.Set("a", 4);
        // 4 and -4 add up to zero, so the badge ends hidden although both counts are set. Hidden
        // means scale zero; the object itself stays active.
        icon.Set("b", -4);
        Frames(0.3f);

        Assert.Equal(("5", Vector3.One), both);
        Assert.Equal("3", one);
        Assert.False(popping);
        Assert.Equal((Vector3.Zero, true, 0), (badge.Transform.LocalScale, badge.ActiveSelf, icon.Value));
    }

    [Fact]
    public void A_second_count_completes_the_first_at_the_new_total_and_counts_on_from_the_number_reached()
    {
        var o = canvas.AddChild(Element("Coins", new(200, 80)));
        var label = o.Add(new TextLabel());
        var value = o.Add(new AnimatedValue());
        var completions = 0;
        var shownAtCompletion = new List<string>();
        value.AnimationComplete += () => { completions++; shownAtCompletion.Add(label.Text); };
        engine.Step(1f / 60);

        value.Add(100);
        Frames(0.2f);
        // The total becomes 150 and the running count is completed within this call. The handler
        // therefore sees "150", but on return the label is back at 100, from where the second
        // count runs on. Hence "150" twice in the list, and a number from 100 to 149 shortly
        // after.
        value.Add(50);
        var afterJump = (completions, label.Text);
        Frames(0.2f);
        var counting = int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
        Frames(1.2f);

        Assert.Equal((1, "100"), afterJump);
        Assert.InRange(counting, 100, 149);
        Assert.Equal(["150", "150"], shownAtCompletion);
        Assert.Equal(150, value.Value);
    }

    [Theory]
    [InlineData(34, 34)]
    [InlineData(80, 40)]
    public void A_safe_area_panel_reaches_down_to_at_most_40_pixels_above_the_bottom(float safeBottom, float panelBottom)
    {
        // The height shrinks as the bottom rises, so the top edge stays at 1800 in both rows.
        // Anchors are shares of the 1920 screen height: a safe bottom of 34 is kept, while 80 is
        // capped at 40.
        engine.Canvas.SafeArea = new Rect(0, safeBottom, 1080, 1800 - safeBottom);
        var panel = canvas.AddChild(Element("Panel", new(100)));

        var scaler = panel.Add(new SafeAreaScaler());
        engine.Step(1f / 60);

        Assert.Equal(panelBottom / 1920, scaler.Panel.AnchorMin.Y, 5);
        Assert.Equal(1800f / 1920, scaler.Panel.AnchorMax.Y, 5);
    }

    [Fact]
    public void A_panel_that_starts_out_stays_put_when_set_out_and_toggles_back_in_after_its_hold()
    {
        var body = canvas.AddChild(Element("Drawer", new(400, 200)));
        var events = new List<string>();
        var slide = body.Add(new SlideOutRectangle { slidingDirection = SlidingDirection.Right, isActiveAtStartup = true, defaultSlidingDuration = 0.2f });
        slide.onTogglingOn.AddListener(() => events.Add("on"));
        slide.onTogglingOff.AddListener(() => events.Add("off"));
        engine.Step(1f / 60);
        var rect = body.Require<RectTransform>();

        // The drawer is already out, so this neither moves it nor raises an event; the list of
        // events starts with "off".
        slide.SetSliderState(true);
        Frames(0.3f);
        var stayed = rect.AnchoredPosition;
        // Sliding in moves the drawer by its own width of 400, from 0 to -400.
        slide.SetSliderState(false);
        Frames(0.3f);
        var slidIn = rect.AnchoredPosition;
        var ended = false;
        // Takes 0.2 seconds out, a hold of 1 and 0.2 back in, about 1.4 in all. The first look
        // after 0.3 falls into the hold, the second after 1.6 past the end, when the callback must
        // have run.
        slide.ToggleSliderFor(1, () => ended = true);
        Frames(0.3f);
        var heldOut = (slide.IsCurrentlyOut, rect.AnchoredPosition);
        Frames(1.3f);

        Assert.Equal(Vector2.Zero, stayed);
        Assert.Equal(new Vector2(-400, 0), slidIn);
        Assert.Equal((true, Vector2.Zero), heldOut);
        Assert.Equal((false, new Vector2(-400, 0), true), (slide.IsCurrentlyOut, rect.AnchoredPosition, ended));
        Assert.Equal(["off", "on", "off"], events);
    }

    [Fact]
    public void A_manual_pulse_waits_for_its_switch_and_a_deactivated_one_rests_at_scale_one()
    {
        var o = canvas.AddChild(Element("Play", new(300, 100)));
        var bump = o.Add(new Bump { manualSwitch = true, scaleValue = 1.2f, scaleTime = 0.5f });
        // With the manual switch and no Pulsing, the scale must still be exactly one after these
        // frames.
        Frames(0.3f);
        var still = o.Transform.LocalScale;

        bump.Pulsing = true;
        Frames(0.3f);
        var pulsing = o.Transform.LocalScale.X;
        // Deactivated in the middle of a pulse: the scale has to go back to one at once and the
        // tween has to end, or the button would come back at a random size.
        o.SetActive(false);

        Assert.Equal(Vector3.One, still);
        Assert.InRange(pulsing, 1.01f, 1.2f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Assert.False(o.Transform.IsTweening());
    }

    [Fact]
    public void Fades_leave_a_group_hidden_and_show_it_again_and_a_second_punch_restarts_the_first()
    {
        var o = canvas.AddChild(Element("Panel", new(300)));
        var group = o.Add(new CanvasGroup());
        engine.Step(1f / 60);

        group.FadeOut(0.2f);
        Frames(0.3f);
        var faded = (o.ActiveSelf, group.Alpha);
        group.FadeIn(0.2f);
        // Read before any frame runs: FadeIn activates the object at once, while alpha still
        // starts from zero.
        var shown = (o.ActiveSelf, group.Alpha);
        Frames(0.3f);
        o.Transform.Punch(1, 0.5f, 0.4f);
        Frames(0.1f);
        // Comes 0.1 seconds into a punch of 0.4. The scale must return to one first, since
        // starting from the punched scale would leave the object at a wrong size in the end.
        o.Transform.Punch(1, 0.5f, 0.4f);
        var restarted = o.Transform.LocalScale;
        Frames(0.5f);

        Assert.Equal((false, 0f), faded);
        Assert.Equal((true, 0f), shown);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, restarted);
        Assert.Equal(1f, o.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_one_click_button_takes_one_click_until_it_is_reset()
    {
        var button = canvas.AddChild(Element("Buy", new(200))).Add(new OneClickButton());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.OnPointerClick(new PointerEventData());
        button.OnPointerClick(new PointerEventData());
        button.ResetButton();
        // Of three clicks two count: the first, and this one after the reset.
        button.OnPointerClick(new PointerEventData());

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void An_icon_set_never_registered_throws()
    {
        Assert.Throws<KeyNotFoundException>(() => Icons.Get<DefaultIcons>());
    }
}

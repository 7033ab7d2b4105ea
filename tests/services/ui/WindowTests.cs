/*
 * Follows windows through their life under different faders: created by UiBuilder, prepared,
 * opened, hidden, closed and destroyed. The constructor places a local interface root and the
 * clouds transition, and each test registers a ProbeWindow template with the fader it wants.
 * ProbeWindow writes each event and hook to the static Calls list, so the tests can compare the
 * exact order. Fader time passes only when the engine is stepped, so what is in the list before
 * the first step happened within the call itself.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;
using Merrowin.Ui.Faders;
using Merrowin.Ui.Faders.Clouds;
using Merrowin.Ui.Windows;

namespace Vorlyn.Tavrin.Tests.Ui;

/// <summary>
/// xUnit does not run tests of one collection at the same time. The static call list and the static
/// cache of UiBuilder rely on that.
/// </summary>
[Collection("Window templates")]
public sealed class WindowTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly UiBuilder builder;
    static readonly List<string> Calls = [];

    sealed class Options : IWindowOptions;

    sealed class ProbeWindow : Window<Options>
    {
        public ProbeWindow()
        {
            Opening += () => Calls.Add("opening");
            Opened += () => Calls.Add("opened");
            Closing += () => Calls.Add("closing");
            // Notes whether the object is already destroyed, to show that Closed is raised while
            // the window can still be used.
            Closed += () => Calls.Add($"closed, destroyed {Object.IsDestroyed}");
        }

        protected override void OnWindowOpened() => Calls.Add("on opened");

        protected override void BeforeClosing() => Calls.Add("before closing");

        protected override void Prepare() => Calls.Add("prepare");
    }

    public WindowTests()
    {
        // Both outlive a test instance, so they are emptied before each test; otherwise entries of
        // an earlier test would show up here.
        UiBuilder.ClearCache();
        Calls.Clear();
        builder = new UiBuilder(engine);
        var root = new SceneObject("Ui");
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        // Only a local root exists, which the test of missing templates uses when it asks for a
        // global one.
        root.Add(new UiRoot { type = UiRootType.Local, back = Template<UiBackground>.Of("Back", () => Back()) });
        engine.Place(root);
        var clouds = new SceneObject("Clouds");
        clouds.Add(new UiAnimator());
        clouds.Add(new CloudsTransition());
        engine.Place(clouds);
        engine.Step(1f / 60);
    }

    static UiBackground Back()
    {
        var o = new SceneObject("Back");
        o.Add(new RectTransform().Stretch());
        o.Add(new Image());
        o.Add(new Button());
        return o.Add(new UiBackground());
    }

    /// <summary>
    /// Without clouds no fader is added, which leaves the window to the default one.
    /// </summary>
    void Register(bool clouds, bool background = false) => Register(clouds ? () => new CloudsFader() : null, background);

    /// <summary>
    /// Takes a function rather than a fader, so that each window built from the template gets a
    /// fader of its own. The folder and the name together make the path UI/ProbeWindow.
    /// </summary>
    void Register(Func<UiFader>? fader, bool background = false) =>
        engine.Resources.Register(new Template("ProbeWindow", () =>
        {
            var o = new SceneObject("ProbeWindow");
            o.Add(new RectTransform().Stretch());
            o.Add(new ProbeWindow { showBackground = background });
            if (fader is not null)
                o.Add(fader());
            return o;
        }), "UI");

    void Frames(float seconds)
    {
        for (var i = 0; i < MathF.Ceiling(seconds * 60); i++)
            engine.Step(1f / 60);
    }

    public static TheoryData<string, bool, Vector3, Vector3> TimedFaders => new()
    {
        // fader, inverted, where the window stands as it starts opening (local position, then scale)
        { "bottom-up", false, new(0, -100, 0), Vector3.One },
        { "bottom-up", true, new(0, 100, 0), Vector3.One },
        { "right-left", false, new(-100, 0, 0), Vector3.One },
        { "right-left", true, new(100, 0, 0), Vector3.One },
        { "bump", false, Vector3.Zero, new(0.8f) },
    };

    /// <summary>
    /// The delta of 100 is the offset found in the start positions of TimedFaders. The bump fader
    /// has no direction, so it ignores the inverted flag.
    /// </summary>
    static UiFader Fader(string kind, bool inverted) => kind switch
    {
        "bottom-up" => new BottomUpFader { delta = 100, invert = inverted },
        "right-left" => new RightLeftFader { delta = 100, invert = inverted },
        _ => new BumpCrossFader(),
    };

    [Theory]
    [MemberData(nameof(TimedFaders))]
    public void Under_a_timed_fader_a_window_is_prepared_first_opens_after_it_and_closes_after_it(string kind, bool inverted, Vector3 startPosition, Vector3 startScale)
    {
        Register(() => Fader(kind, inverted));

        var window = builder.CreateWindowWithOptions<ProbeWindow>(new Options(), UiRootType.Local, false);
        var opening = Calls.ToList();
        // Not each fader needs a CanvasGroup. Where there is none, the fallback is the expected
        // alpha, 0 here and 1 once open, so that the comparison then rests on position and scale
        // alone.
        var start = (window.Transform.LocalPosition, window.Transform.LocalScale, window.Get<CanvasGroup>()?.Alpha ?? 0);
        Frames(0.25f);
        var open = (window.Transform.LocalPosition, window.Transform.LocalScale, window.Get<CanvasGroup>()?.Alpha ?? 1);
        // A copy, because the list itself is cleared on the next line and filled again by closing.
        var opened = Calls.ToList();
        Calls.Clear();
        window.Close();
        var closing = Calls.ToList();
        // Read before any frame: the window leaves the list as soon as it starts closing, while
        // its object lives on until the fader ends.
        var listed = builder.CurrentWindows.Count;
        Frames(0.25f);

        Assert.Equal(["opening", "prepare"], opening);
        Assert.Equal((startPosition, startScale, 0f), start);
        Assert.Equal(["opening", "prepare", "opened", "on opened"], opened);
        Assert.Equal((Vector3.Zero, Vector3.One, 1f), open);
        Assert.Equal(["before closing", "closing"], closing);
        Assert.Equal(0, listed);
        Assert.Equal(["before closing", "closing", "closed, destroyed False"], Calls);
        Assert.True(window.Object.IsDestroyed);
    }

    [Theory]
    [InlineData("bottom-up")]
    [InlineData("right-left")]
    public void A_slid_out_window_stands_at_its_place_again_and_reopens_there(string kind)
    {
        Register(() => Fader(kind, inverted: false));
        var window = builder.CreateWindow<ProbeWindow>(UiRootType.Local, null, false);
        Frames(0.25f);
        var place = window.Transform.Position;

        window.Hide();
        // One step of 0.1 seconds stops in the middle of the slide, which proves that the window
        // really moves before it is put back.
        engine.Step(0.1f);
        var halfway = window.Transform.Position;
        Frames(0.25f);
        // Once hidden, the window is inactive but stands at its old place again, so Show can slide
        // it in to the same spot. It also stays among the current windows, unlike a closed one.
        var hidden = (window.Transform.Position, window.Object.ActiveSelf, window.IsHidden);
        window.Show();
        Frames(0.25f);

        Assert.NotEqual(place, halfway);
        Assert.Equal((place, false, true), hidden);
        Assert.Equal((place, true, false), (window.Transform.Position, window.Object.ActiveSelf, window.IsHidden));
        Assert.Single(builder.CurrentWindows);
    }

    [Fact]
    public void A_bump_fader_on_a_destroyed_window_never_reports_an_end()
    {
        Register(() => new BumpCrossFader());
        var window = builder.CreateWindow<ProbeWindow>(UiRootType.Local, null, false);
        var fader = window.Require<BumpCrossFader>();
        Frames(0.25f);
        window.Object.Destroy();
        engine.Step(1f / 60);
        var ended = false;

        // The window is already destroyed, so the callback must not run, however long the engine
        // goes on.
        fader.FadeOut(() => ended = true);
        Frames(0.25f);

        Assert.False(ended);
    }

    [Fact]
    public void With_the_default_fader_a_window_opens_and_closes_within_the_call()
    {
        Register(clouds: false);

        var window = builder.CreateWindowWithOptions<ProbeWindow>(new Options(), UiRootType.Local, false);
        window.Close();
        // A second Close must add nothing to the list.
        window.Close();
        engine.Step(1f / 60);

        // Here "prepare" comes after "on opened": with no fader time to wait for, opening ends
        // before the options are handed over. Under the timed faders it comes between "opening"
        // and "opened".
        Assert.Equal(["opening", "opened", "on opened", "prepare", "before closing", "closing", "closed, destroyed False"], Calls);
        Assert.True(window.Object.IsDestroyed);
        Assert.Empty(builder.CurrentWindows);
    }

    [Fact]
    public void Under_clouds_a_window_is_prepared_first_and_opens_after_a_real_second_even_when_paused()
    {
        Register(clouds: true);
        // Stops game time, so only a fader that counts real time can finish.
        engine.Time.TimeScale = 0;

        var window = builder.CreateWindowWithOptions<ProbeWindow>(new Options(), UiRootType.Local, false);
        var during = Calls.ToList();
        var activeDuring = window.Object.ActiveSelf;
        // 61 frames of a sixtieth are just over one second, enough for the clouds to pass. Until
        // then the window is inactive, though already prepared.
        for (var i = 0; i < 61; i++)
            engine.Step(1f / 60);
        var opened = Calls.ToList();
        Calls.Clear();
        window.Close();
        // Called while the clouds are still closing the window; it must not start a second
        // closing.
        window.Close();
        var closing = Calls.ToList();
        for (var i = 0; i < 61; i++)
            engine.Step(1f / 60);

        Assert.Equal(["opening", "prepare"], during);
        Assert.False(activeDuring);
        Assert.Equal(["opening", "prepare", "opened", "on opened"], opened);
        Assert.Equal(["before closing", "closing"], closing);
        Assert.Equal(["before closing", "closing", "closed, destroyed False"], Calls);
        Assert.True(window.Object.IsDestroyed);
    }

    [Fact]
    public void A_backdrop_sits_behind_its_window_and_goes_as_it_starts_closing()
    {
        Register(clouds: true, background: true);

        var window = builder.CreateWindow<ProbeWindow>(UiRootType.Local, null, false);
        var parent = window.Transform.Parent!;
        var order = parent.Children.Select(c => c.Object.Name).ToList();
        // The first child is drawn behind its later siblings, so the backdrop has to come before
        // the window.
        var back = parent.Children[0].Object;
        window.Close();
        // One frame is enough for the backdrop to go, while the window itself still waits for the
        // clouds. As it was created without options, "prepare" never appears.
        engine.Step(1f / 60);

        Assert.Equal(["Back", "ProbeWindow"], order);
        Assert.True(back.IsDestroyed);
        Assert.False(window.Object.IsDestroyed);
        Assert.DoesNotContain("prepare", Calls);
    }

    [Fact]
    public void A_duplicate_info_pop_up_removes_itself_and_leaves_the_open_windows()
    {
        engine.Resources.Register(new Template("InfoPopUp", () =>
        {
            var o = new SceneObject("InfoPopUp");
            o.Add(new RectTransform());
            o.Add(new InfoPopUp());
            return o;
        }), "UI");

        builder.ShowInfoPopUp("Hello");
        builder.ShowInfoPopUp("Hello");
        // Counted before any step, so the second pop-up with the same text must already have left
        // the list within the call.
        var open = builder.CurrentWindows.Count;
        engine.Step(1f / 60);
        // With the step before, 182 frames make a little over three seconds, after which the first
        // pop-up has closed by itself.
        for (var i = 0; i < 181; i++)
            engine.Step(1f / 60);

        Assert.Equal(1, open);
        Assert.Empty(builder.CurrentWindows);
        Assert.Empty(engine.FindAll<InfoPopUp>());
    }

    [Fact]
    public void A_missing_template_is_searched_and_logged_each_time()
    {
        using var log = new LogCapture();

        Assert.Throws<WindowNotFoundException>(() => builder.CreateWindow<ProbeWindow>(UiRootType.Local, null, false));
        // The failed search must not be remembered: this call looks again and logs a second time.
        // The call for a global root fails before searching, so the count stays at two.
        Assert.Throws<WindowNotFoundException>(() => builder.CreateWindow<ProbeWindow>(UiRootType.Local, null, false));
        // Without a root of the kind asked, nothing is searched.
        Assert.Throws<InvalidOperationException>(() => builder.CreateWindow<ProbeWindow>(UiRootType.Global, null, false));

        Assert.Equal(2, log.At(Merrowin.Platform.Logging.LogLevel.Info).Count(m => m == "loading UI/ProbeWindow"));
    }
}

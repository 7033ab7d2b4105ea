/*
 * Boots a game for each test, since xUnit makes a new instance per test method, and takes the
 * UiBuilder once the home window shows. The tests ask that builder directly for a pop-up and a
 * window, step frames, and look at the resulting scene objects.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Merrowin.Ui.Windows;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Ui;

/// <summary>The booted game's interface root and the templates it finds: every window request no player makes still works.</summary>
public sealed class UiRootTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the capture is already listening when the host is made
    /// and boots.
    /// </summary>
    readonly LogCapture log = new();
    readonly HeadlessHost host = new();
    readonly UiBuilder ui;

    public UiRootTests()
    {
        Assert.True(host.RunUntil(() => host.Engine.Find<HomeWindow>() is { IsHidden: false }, HeadlessHost.StartFrames));
        ui = SceneContext.ApplicationContainer(host.Engine)!.Resolve<UiBuilder>();
    }

    public void Dispose()
    {
        // The host goes first, so problems logged during its teardown are still captured; the
        // assertion comes last, so its failure leaves neither object undisposed.
        host.Dispose();
        log.Dispose();
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void An_info_pop_up_shows_its_text_over_the_home_screen_without_taking_its_taps_and_closes_after_three_seconds()
    {
        ui.ShowInfoPopUp("Saved");
        host.Step(30);
        var popUp = host.Engine.Find<InfoPopUp>();
        var label = popUp?.Object.GetInChildren<TextLabel>()?.Text;
        // Taken while the pop-up is up: a ray through its centre must reach something outside it.
        var under = host.Engine.Canvas.Raycast(popUp!.Require<RectTransform>().CanvasRect.Center);
        // With the 30 frames before, 210 in all, or 3.5 seconds, which is past the pop-up's three.
        host.Step(3 * 60);

        Assert.Equal("Saved", label);
        Assert.NotNull(under);
        Assert.Null(under.GetInParent<InfoPopUp>());
        Assert.Null(host.Engine.Find<InfoPopUp>());
        Assert.Equal([nameof(HomeWindow)], ui.CurrentWindows.Select(w => w.GetType().Name));
    }

    [Fact]
    public void A_window_asked_with_a_backdrop_gets_one_right_behind_it_that_goes_as_the_window_closes()
    {
        var window = ui.CreateWindow<GameWindow>(UiRootType.Local, null, withBackground: true);
        var siblings = window.Transform.Parent!.Children.Select(c => c.Object).ToList();
        // The backdrop has to be the sibling directly before the window; if the window were the
        // first child, the index would be -1 and this line would throw.
        var back = siblings[siblings.IndexOf(window.Object) - 1];
        // Read before Close, because the backdrop is destroyed along with the window.
        var backdrop = (back.Get<UiBackground>() is not null, back.Require<RectTransform>().CanvasRect == Canvas.ScreenRect);
        window.Close();
        host.Step(2);

        Assert.Equal((true, true), backdrop);
        Assert.True(back.IsDestroyed);
    }
}

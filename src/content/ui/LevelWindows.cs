using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;
using Merrowin.Ui;
using Merrowin.Ui.Faders;
using Merrowin.Wallet.Views;
using Vorlyn.LevelBased.Views.Windows;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui.Views;
using Vorlyn.Tavrin.Views.Ui;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>
/// The screens of a level, under "UI/": home (a tap anywhere starts), the game's heads-up line, the win and the
/// loss. Next and Restart are wide and sit three quarters down the screen, under the thumb.
/// </summary>
public static class LevelWindows
{
    public static readonly Template Home = new(nameof(HomeWindow), BuildHome);
    public static readonly Template Game = new(nameof(GameWindow), BuildGame);
    public static readonly Template Completed = new(nameof(LevelCompletedWindow), BuildCompleted);
    public static readonly Template Failed = new(nameof(LevelFailedWindow), BuildFailed);
    public static readonly Template Revive = new(nameof(ReviveWindow), BuildRevive);

    static readonly Vector2 WideButton = new(640, 190);

    const float CompletedBannerY = 0.772f;
    const float CompletedBannerHeight = 190;
    const float CompletedBarY = 0.362f;

    /// <summary>
    /// The band of the screen, from 0 at its foot to 1 at its top, that neither end window covers: between the bar
    /// toward the next bow and the banner of the win, which leave less room than the loss's banner and Restart.
    /// The end camera frames the hero in it.
    /// </summary>
    public static (float Bottom, float Top) ClearOfEndWindows { get; } =
        (CompletedBarY + GameViews.ProgressBarSize.Y / 2 / Canvas.ScreenSize.Y, CompletedBannerY - CompletedBannerHeight / 2 / Canvas.ScreenSize.Y);

    public static void Register(ResourceIndex resources)
    {
        foreach (var template in new[] { Home, Game, Completed, Failed, Revive })
            resources.Register(template, "UI");
    }

    static SceneObject BuildHome()
    {
        var root = Screen(nameof(HomeWindow));
        var window = root.Add(new HomeWindow());
        // The whole screen is the start button; the controls above it take their own taps first.
        var tap = root.AddChild(Widgets.WindowFill("Tap Anywhere"));
        tap.Add(new Image { Color = Color.Clear });
        tap.Add(new Button()).OnClick.AddListener(window.Close);

        root.AddChild(Widgets.Text("Title", new(0.5f, 0.84f), new(1000, 240), "<b>TAVRIN</b>", 190, Palette.Gold));
        var level = root.AddChild(Widgets.Panel("Level", new(0.5f, 0.74f), new(420, 120), Palette.Cream));
        var levelText = level.AddChild(Widgets.Element("Text", new(0.5f), new(400, 110), new(0, 4)));
        levelText.Add(new LevelLabel { label = Widgets.Label(levelText, "Level {0}", 66) });
        var top = TopBar(root);
        top.AddChild(CoinCounter(TopRight));
        top.AddChild(GameViews.Settings(TopLeft, new(GearIn, TopBarDown)));

        var play = root.AddChild(Widgets.Text("Tap To Play", new(0.5f, 0.14f), new(900, 140), "Tap to play", 92));
        play.Add(new Pulse());
        return root;
    }

    static SceneObject BuildGame()
    {
        var root = Screen(nameof(GameWindow));
        root.Add(new GameWindow());
        var top = TopBar(root);
        var level = top.AddChild(AtTop(Widgets.Text("Level", TopCentre, new(500, 100), "Level {0}", 70), 0));
        level.Add(new LevelLabel { label = level.Require<TextLabel>() });
        var kills = top.AddChild(AtTop(Widgets.Panel("Kills", TopLeft, new(230, 100), Palette.Ink.WithAlpha(0.55f), 40), PanelIn));
        var killsIcon = kills.AddChild(Widgets.Element("Icon", new(0, 0.5f), new(64), new(52, 4)));
        killsIcon.Add(new Image { Sprite = IconSprites.Target, Color = Palette.Red, PreserveAspect = true, RaycastTarget = false });
        var count = kills.AddChild(Widgets.Element("Count", new(0.62f, 0.5f), new(130, 90), new(0, 4)));
        count.Add(new ScoreDisplayer { counter = Widgets.Label(count, "0", 60) });
        var coins = top.AddChild(CoinCounter(TopRight));
        root.AddChild(GameViews.TutorialHand());
        root.AddChild(GameViews.BowGauge());
        // Over everything else, so the coins of a kill fly over the heads-up line into the counter.
        var flight = root.AddChild(Widgets.Fill("Coin Flight"));
        flight.Add(new CoinFlight
        {
            target = coins.Transform.Find("Icon")!.Object.Require<RectTransform>(),
            counter = coins.Transform.Find("Count")!.Object.Require<CurrencyIndicator>(),
            coin = IconSprites.Coin,
        });
        return root;
    }

    static SceneObject BuildCompleted()
    {
        var root = Screen(nameof(LevelCompletedWindow), shade: true);
        var window = root.Add(new LevelCompletedWindow());
        root.Add(new BumpCrossFader());
        // A slimmer banner under the map in the sky, the bar toward the next bow just over Next: the hero's face
        // stays clear between them.
        root.AddChild(Banner("Level complete!", Palette.Green, y: CompletedBannerY, height: CompletedBannerHeight));
        TopBar(root).AddChild(CoinCounter(TopRight));
        root.AddChild(GameViews.Map(new(0.5f, 0.868f)));
        root.AddChild(GameViews.ProgressBar(new(0.5f, CompletedBarY)));
        var next = root.AddChild(Widgets.Button("Next", new(0.5f, 0.25f), WideButton, "Next", Palette.Green, IconSprites.Next, 80).Object);
        next.Require<Button>().OnClick.AddListener(window.Next);
        next.Add(new TapSoundButton());
        return root;
    }

    static SceneObject BuildFailed()
    {
        var root = Screen(nameof(LevelFailedWindow), shade: true);
        var window = root.Add(new LevelFailedWindow());
        root.Add(new BumpCrossFader());
        root.AddChild(Banner("Level failed", Palette.Red));
        var restart = root.AddChild(Widgets.Button("Restart", new(0.5f, 0.25f), WideButton, "Restart", Palette.Blue, IconSprites.Restart, 80).Object);
        restart.Require<Button>().OnClick.AddListener(window.Restart);
        restart.Add(new TapSoundButton());
        return root;
    }

    /// <summary>A countdown ring around the seconds left, the rewarded revive, and a quiet way to refuse.</summary>
    static SceneObject BuildRevive()
    {
        var root = Screen(nameof(ReviveWindow), shade: true);
        root.Add(new BumpCrossFader());
        root.AddChild(Banner("Keep going?", Palette.Gold));
        var dial = root.AddChild(Widgets.Element("Countdown", new(0.5f, 0.52f), new(360)));
        dial.Add(new Image { Color = Palette.Ink.WithAlpha(0.45f), CornerRadius = 180, RaycastTarget = false });
        var ring = dial.AddChild(Widgets.Fill("Ring"));
        var fill = ring.Add(new Image { Color = Palette.Gold, CornerRadius = 180, FillMethod = FillMethod.Radial360, FillAmount = 1, RaycastTarget = false });
        var face = dial.AddChild(Widgets.Element("Face", new(0.5f), new(280)));
        face.Add(new Image { Color = Palette.Cream, CornerRadius = 140, RaycastTarget = false });
        var seconds = face.AddChild(Widgets.Element("Seconds", new(0.5f), new(260), new(0, 6)));
        var label = Widgets.Label(seconds, "3", 150, Palette.Gold);
        var revive = Widgets.Button("Revive", new(0.5f, 0.25f), WideButton, "Revive", Palette.Green, IconSprites.Play, 80);
        root.AddChild(revive.Object);
        revive.Object.Add(new TapSoundButton());
        var window = root.Add(new ReviveWindow { secondsLabel = label, fillImage = fill, reviveButton = revive });
        var refuse = root.AddChild(Widgets.Element("No Thanks", new(0.5f, 0.13f), new(500, 110)));
        refuse.Add(new Image { Color = Color.Clear });
        refuse.Add(new Button()).OnClick.AddListener(window.Refuse);
        Widgets.Label(refuse.AddChild(Widgets.Fill("Text")), "No thanks", 60, Palette.Cream);
        return root;
    }

    static SceneObject Screen(string name, bool shade = false)
    {
        var root = Widgets.Fill(name);
        if (shade)
            // Darker behind the banner at the top, light over the hero, whose win or fall is the picture.
            root.AddChild(Widgets.Backdrop("Shade", Palette.Shade.WithAlpha(0.5f), Palette.Shade.WithAlpha(0.12f)));
        return root;
    }

    // The top bar: its middle 86 pixels under the top, the gear and the counters as far in from the sides as they
    // stand on a portrait screen.
    const float TopBarDown = -86;
    const float GearIn = 108;
    const float PanelIn = 151;
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 TopCentre = new(0.5f, 1);
    static readonly Vector2 TopRight = new(1, 1);

    /// <summary>
    /// The top bar's widgets keep to the window's top corners: in a window wider than the screen the world stands
    /// clear between them, and in a taller one they sit at its top rather than over the middle of the picture.
    /// </summary>
    static SceneObject TopBar(SceneObject root) => root.AddChild(Widgets.WindowFill("Top Bar"));

    /// <summary>A widget anchored at a corner of the top bar, <paramref name="inward"/> pixels in from the window's side.</summary>
    static SceneObject AtTop(SceneObject widget, float inward)
    {
        var rect = widget.Require<RectTransform>();
        rect.AnchoredPosition = new Vector2(rect.AnchorMin.X < 0.5f ? inward : rect.AnchorMin.X > 0.5f ? -inward : 0, TopBarDown);
        return widget;
    }

    static SceneObject Banner(string text, Color color, float y = 0.8f, float height = 230)
    {
        var banner = Widgets.Panel("Banner", new(0.5f, y), new(900, height), color, 60);
        Widgets.Label(banner.AddChild(Widgets.Element("Text", new(0.5f), new(860, height - 30), new(0, 6))), $"<b>{text}</b>", MathF.Min(104, height * 0.5f));
        return banner;
    }

    static SceneObject CoinCounter(Vector2 anchor)
    {
        var coins = AtTop(Widgets.Panel("Coins", anchor, new(250, 100), Palette.Ink.WithAlpha(0.55f), 40), PanelIn);
        var icon = coins.AddChild(Widgets.Element("Icon", new(0, 0.5f), new(70), new(54, 4)));
        icon.Add(new Image { Sprite = IconSprites.Coin, PreserveAspect = true, RaycastTarget = false });
        var count = coins.AddChild(Widgets.Element("Count", new(0.62f, 0.5f), new(150, 90), new(0, 4)));
        count.Add(new CurrencyIndicator { currencyName = "Coin", counter = Widgets.Label(count, "0", 60) });
        return coins;
    }
}

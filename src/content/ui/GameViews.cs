using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Merrowin.Sounds;
using Merrowin.Wallet.Views;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Views.Ui;

namespace Vorlyn.Tavrin.Content.Ui;

/// <summary>
/// The views that the game's windows hold, each built ready to place under a window: the level label, the coins,
/// the kill counter, the bow gauge, the map of the worlds, the bar toward the next bow and the settings slide-out.
/// </summary>
public static class GameViews
{
    static readonly Color[] WorldColors = [Color.FromHex("#5BC236"), Color.FromHex("#F29A38"), Color.FromHex("#5FA8E8"), Color.FromHex("#8A5BD0")];

    /// <summary>"Level 3" in a pill at the top of the screen.</summary>
    public static SceneObject LevelLabel(Vector2 anchor, Vector2 offset = default)
    {
        var root = Pill("Level Label", anchor, new Vector2(320, 116), offset, Palette.Blue);
        var text = root.AddChild(Widgets.Fill("Text"));
        var label = Widgets.Label(text, "Level {0}", 62);
        root.Add(new LevelLabel { label = label });
        return root;
    }

    /// <summary>The coin balance beside a coin, counting to each new balance.</summary>
    public static SceneObject Coins(Vector2 anchor, Vector2 offset = default)
    {
        var root = Pill("Coins", anchor, new Vector2(250, 96), offset, Palette.Ink.WithAlpha(0.55f), lip: false);
        var icon = root.AddChild(Widgets.Element("Icon", new(0, 0.5f), new(116), new(30, 0)));
        icon.Add(new Image { Sprite = IconSprites.Coin, PreserveAspect = true, RaycastTarget = false });
        var text = root.AddChild(Widgets.Element("Count", new(0.5f), new(150, 90), new(34, 0)));
        var counter = Widgets.Label(text, "0", 58, alignment: TextAlignment.MiddleRight);
        root.Add(new CurrencyIndicator { currencyName = "Coin", counter = counter });
        return root;
    }

    /// <summary>
    /// The kills so far beside crossed swords. The counter label is returned so that the window can add the kill
    /// counter to it.
    /// </summary>
    public static SceneObject Kills(Vector2 anchor, Vector2 offset, out TextLabel counter)
    {
        var root = Pill("Kills", anchor, new Vector2(220, 96), offset, Palette.Ink.WithAlpha(0.55f), lip: false);
        var icon = root.AddChild(Widgets.Element("Icon", new(0, 0.5f), new(96), new(44, 0)));
        icon.Add(new Image { Sprite = GameSprites.Kills, PreserveAspect = true, RaycastTarget = false });
        var text = root.AddChild(Widgets.Element("Count", new(0.5f), new(110, 90), new(38, 0)));
        counter = Widgets.Label(text, "0", 58, alignment: TextAlignment.MiddleRight);
        return root;
    }

    /// <summary>
    /// The bow gauge: a bow whose string the finger draws down, shown where the finger presses. Its body is
    /// anchored at the screen's lower left, so that its position is the pointer's.
    /// </summary>
    public static SceneObject BowGauge()
    {
        const float width = 300;
        const float height = 190;
        var root = new SceneObject("Bow Gauge");
        root.Add(new RectTransform().Place(Vector2.Zero, new Vector2(width, height), default, new Vector2(0.5f, 0.15f)));
        var group = root.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        RectTransform Point(string name, float x, float y)
        {
            var o = root.AddChild(new SceneObject(name));
            return o.Add(new RectTransform().Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(x, y), new Vector2(0.5f)));
        }
        var limbs = root.AddChild(new SceneObject("Limbs"));
        limbs.Add(new RectTransform().Place(new Vector2(0.5f, 0), new Vector2(width + 12, 113), new Vector2(0, height + 40), new Vector2(0.5f)));
        limbs.Add(new Image { Sprite = GameSprites.BowLimbs, RaycastTarget = false });
        var left = Point("Left Tip", -width / 2 + 8, height);
        var right = Point("Right Tip", width / 2 - 8, height);
        RectTransform String(string name)
        {
            var o = root.AddChild(new SceneObject(name));
            o.Add(new Image { Color = Palette.Cream, BorderColor = Palette.Ink, BorderWidth = 2, CornerRadius = 3, RaycastTarget = false });
            return o.Add(new RectTransform().Place(new Vector2(0.5f, 0), new Vector2(10, 8), default, new Vector2(0.5f)));
        }
        var leftString = String("Left String");
        var rightString = String("Right String");
        var nock = Point("Nock", 0, height);
        var arrow = nock.Object.AddChild(new SceneObject("Arrow"));
        arrow.Add(new RectTransform().Place(new Vector2(0.5f), new Vector2(34, 190), default, new Vector2(0.5f, 0.04f)));
        arrow.Add(new Image { Sprite = GameSprites.Arrow, RaycastTarget = false });
        root.Add(new BowUi
        {
            leftPoint = left,
            rightPoint = right,
            movePoint = nock,
            leftString = leftString,
            rightString = rightString,
            canvasGroup = group,
            speed = 6,
            updateTime = 0.01f,
        });
        return root;
    }

    /// <summary>
    /// The tutorial's hand over the lower middle of the screen, drawing down as the player should; hidden until the
    /// hero first aims at an enemy on a tutorial level.
    /// </summary>
    public static SceneObject TutorialHand()
    {
        var root = Widgets.Fill("Tutorial Hand");
        var parentGroup = root.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        var hand = root.AddChild(Widgets.Element("Hand", new(0.55f, 0.42f), new(190, 253)));
        hand.Add(new Image { Sprite = GameSprites.Hand, RaycastTarget = false });
        var group = hand.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        root.Add(new FingserHintTutorial
        {
            parentCanvasGroup = parentGroup,
            canvasGroup = group,
            movementY = 320,
            scaleAmount = 0.15f,
            showTime = 0.25f,
            scaleTime = 0.2f,
            moveTime = 0.8f,
            hideTime = 0.25f,
            timeScale = 0.25f,
        });
        return root;
    }

    /// <summary>The four worlds as badges joined by roads; those reached are filled in their colours.</summary>
    public static SceneObject Map(Vector2 anchor, Vector2 offset = default)
    {
        const float badge = 150;
        const float spacing = 230;
        var root = Widgets.Element("Map", anchor, new Vector2(spacing * 3 + badge, badge), offset);
        var locations = new MapItem[4];
        var roads = new MapItem[3];
        for (var i = 0; i < 3; i++)
        {
            var road = root.AddChild(Widgets.Element($"Road {i + 1}", new(0, 0.5f), new(spacing - badge + 40, 34), new(badge / 2 + spacing * i + spacing / 2, 0)));
            road.Require<RectTransform>().Pivot = new Vector2(0.5f);
            var fill = Widgets.Bar(road, "Bar", new(0.5f), new(spacing - badge + 40, 34), WorldColors[i + 1], 0);
            roads[i] = road.Add(new MapItem { fill = fill, fillTime = 0.45f });
        }
        for (var i = 0; i < 4; i++)
        {
            var o = root.AddChild(Widgets.Element($"Location {i + 1}", new(0, 0.5f), new(badge), new(badge / 2 + spacing * i, 0)));
            o.Require<RectTransform>().Pivot = new Vector2(0.5f);
            o.Add(new Image { Color = Palette.Ink.WithAlpha(0.4f), CornerRadius = badge / 2, BorderColor = Palette.Ink, BorderWidth = 6, RaycastTarget = false });
            var fillObject = o.AddChild(Widgets.Fill("Fill"));
            fillObject.Require<RectTransform>().Stretch(8, 8, 8, 8);
            var fill = fillObject.Add(new Image { Color = WorldColors[i], BottomColor = WorldColors[i].Darker(0.2f), CornerRadius = badge / 2 - 8, FillMethod = FillMethod.Radial360, FillAmount = 0, RaycastTarget = false });
            var icon = o.AddChild(Widgets.Element("Icon", new(0.5f), new(badge * 0.62f)));
            icon.Add(new Image { Sprite = GameSprites.Worlds[i], PreserveAspect = true, RaycastTarget = false });
            locations[i] = o.Add(new MapItem { fill = fill, fillTime = 0.5f });
        }
        root.Add(new Map { locations = locations, roads = roads, levelPerLocation = 5, maxLevel = 20 });
        return root;
    }

    /// <summary>The size of the bar toward the next bow, with its name over it and its icon beside it.</summary>
    public static readonly Vector2 ProgressBarSize = new(860, 230);

    /// <summary>The bar filling toward the next bow, with that bow's icon and name and the share reached.</summary>
    public static SceneObject ProgressBar(Vector2 anchor, Vector2 offset = default)
    {
        var root = Widgets.Element("Progress Bar", anchor, ProgressBarSize, offset);
        var name = root.AddChild(Widgets.Element("Weapon Name", new(0, 1), new(600, 80), new(300, -40)));
        var weaponLabel = Widgets.Label(name, "", 54, alignment: TextAlignment.MiddleLeft);
        var fill = Widgets.Bar(root, "Bar", new(0, 0), new(640, 96), Palette.Gold, 0);
        fill.Object.Parent!.Require<RectTransform>().AnchoredPosition = new Vector2(320, 68);
        var percent = fill.Object.Parent!.AddChild(Widgets.Fill("Percent"));
        var percentLabel = Widgets.Label(percent, "0%", 56);
        var iconBack = root.AddChild(Widgets.Element("Icon Back", new(1, 0.5f), new(200), new(-100, -10)));
        iconBack.Add(new Image { Color = Palette.Cream, BottomColor = Palette.Cream.Darker(0.12f), CornerRadius = 100, BorderColor = Palette.Ink, BorderWidth = 8, RaycastTarget = false });
        var icon = iconBack.AddChild(Widgets.Element("Icon", new(0.5f), new(150))).Add(new Image { PreserveAspect = true, RaycastTarget = false });
        root.Add(new ProgressBar { icon = icon, weaponLabel = weaponLabel, percentLabel = percentLabel, fill = fill, fillDelay = 0.5f, fillTime = 0.9f });
        return root;
    }

    /// <summary>A gear button that slides out the sound, music and vibration switches, and slides them back after a while.</summary>
    public static SceneObject Settings(Vector2 anchor, Vector2 offset = default)
    {
        var root = Widgets.Element("Settings", anchor, new Vector2(130), offset);
        var panel = root.AddChild(Widgets.Panel("Switches", new(0.5f, 1), new(330, 400), Palette.Cream, radius: 36));
        var panelRect = panel.Require<RectTransform>();
        // The panel opens to the right of the gear, its left edge under the gear's.
        panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(0, 1);
        panelRect.Pivot = new Vector2(0, 1);
        var face = panel.Transform.Find("Face")!.Object;
        // The panel takes the taps between its switches, which would otherwise fall through to the screen below.
        face.Require<Image>().RaycastTarget = true;
        var button = Widgets.IconButton("Gear", new(0.5f), 130, IconSprites.Gear, Palette.Teal);
        root.AddChild(button.Object);
        button.Object.Add(new TapSoundButton());
        // Hidden, the panel waits above the screen's top edge; shown, it hangs under the gear, and stays while
        // its switches are used.
        var slide = button.Object.Add(new SlideButton { moveGroup = panelRect, isHidden = true, slideType = SlideType.Vertical, startPosition = 700, targetPosition = -90, moveTime = 0.3f, showTime = 3f });
        panelRect.AnchoredPosition = new Vector2(-10, 700);
        AddSwitch(face, slide, "Sound", IconSprites.Sound, 0.8f).Add(new SoundSettingsToggle { inverted = false });
        AddSwitch(face, slide, "Music", IconSprites.Music, 0.5f).Add(new MusicSettingsToggle { inverted = false });
        AddSwitch(face, slide, "Vibration", IconSprites.Vibration, 0.2f).Add(new VibroSettingsToggle { inverted = false });
        return root;
    }

    /// <summary>A switch on the slide-out's face; each flip keeps the panel out for another while.</summary>
    static SceneObject AddSwitch(SceneObject face, SlideButton slide, string name, Sprite icon, float y)
    {
        var control = Widgets.Switch(name, new(0.5f, y), icon);
        control.OnValueChanged.AddListener(_ => slide.KeepOut());
        return face.AddChild(control.Object);
    }

    static SceneObject Pill(string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, bool lip = true)
    {
        var root = lip ? Widgets.Panel(name, anchor, size, color, radius: size.Y / 2) : Widgets.Element(name, anchor, size);
        if (!lip)
            root.Add(new Image { Color = color, CornerRadius = size.Y / 2, RaycastTarget = false });
        root.Require<RectTransform>().AnchoredPosition = offset;
        return root;
    }
}

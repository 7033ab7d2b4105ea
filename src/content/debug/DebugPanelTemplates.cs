/*
 * Assembles the debug interface in code and registers it as templates. Register is the entry
 * point: it hands the builders of the panel and of its page items to the resource index. An item
 * builder lays out a row or a list, adds the component that does the work and connects any buttons
 * to that component's methods; PageItem then marks the finished root with its tab and priority.
 * References between widgets and components are set in object initializers, so widgets come first
 * and listeners that need a component come after it. The class itself keeps no state between
 * builds.
 */
using System.Numerics;
using Merrowin.Debug.DebugOptions;
using Merrowin.DebugPanel;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Merrowin.Saves.DebugPanel;
using Vorlyn.LevelBased.Debug;
using Vorlyn.Shared.Debug;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;
using Vorlyn.Tavrin.Debug;
using Vorlyn.Wallet.Debug;
using static Vorlyn.Tavrin.Content.Debug.DebugKit;

namespace Vorlyn.Tavrin.Content.Debug;

/// <summary>
/// The debug panel ("Debug Panel": four tabs over a scrolling page) and its page items under "DebugPanel", each
/// named for what it does and marked with its tab.
/// </summary>
public static class DebugPanelTemplates
{
    /// <summary>
    /// These strings become the tabId of page items. The buttons Panel makes know only their index
    /// and start with empty labels, so a new name here adds no button.
    /// </summary>
    public const string LevelTab = "Level";
    public const string HeroTab = "Hero";
    public const string DeviceTab = "Device";
    public const string OptionsTab = "Options";

    public static void Register(ResourceIndex resources)
    {
        resources.Register(Template<DebugPanel>.Of(DebugPanelFactoryProxy.TemplateName, Panel));
        // Items go under the components folder, while the panel is registered by the factory's
        // template name alone.
        foreach (var item in Items())
            resources.Register(item, Merrowin.DebugPanel.DebugPanel.ComponentsFolder);
    }

    /// <summary>
    /// Priorities restart at 0 in each tab and follow the order of this list, so a new item takes
    /// the next free number of its own tab.
    /// </summary>
    static IEnumerable<Template<DebugComponent>> Items() =>
    [
        PageItem("ChooseLevelDebugComponent", LevelTab, 0, ChooseLevel),
        PageItem("LevelDebugComponent", LevelTab, 1, LevelButtons),
        PageItem("LevelConfigDebugComponent", LevelTab, 2, LevelConfig),
        PageItem("WeaponDebugComponent", HeroTab, 0, Weapon),
        PageItem("WalletDebugComponent", HeroTab, 1, Wallet),
        PageItem("QualityDebugComponent", DeviceTab, 0, Quality),
        PageItem("VibrationsDebugComponent", DeviceTab, 1, Vibrations),
        PageItem("RuntimeOptionsDebugComponent", OptionsTab, 0, RuntimeOptionList),
        PageItem("ToggleOptionsDebugComponent", OptionsTab, 1, ToggleOptionList),
        PageItem("ResetSavesDebugComponent", OptionsTab, 2, ResetSaves),
    ];

    /// <summary>
    /// The template is typed by DebugComponent but its builder returns the whole object, so the
    /// component added to the root ties the two together. The item builders can then stay unaware
    /// of tabs and priorities.
    /// </summary>
    static Template<DebugComponent> PageItem(string name, string tab, int priority, Func<SceneObject> build) =>
        new(name, () =>
        {
            var root = build();
            root.Add(new DebugComponent { tabId = tab, priority = priority });
            return root;
        });

    /// <summary>
    /// Works from the outside in: shade, body, title row, tab row and page, then the DebugPanel
    /// that refers to them.
    /// </summary>
    static DebugPanel Panel()
    {
        var root = Widgets.Fill("Debug Panel");
        var group = root.Add(new CanvasGroup());
        root.Add(new Image { Color = Palette.Shade });
        var body = root.AddChild(Widgets.Panel("Body", new(0.5f, 0.5f), new(1000, 1640), Palette.Cream, radius: 36));
        Widgets.Label(body.AddChild(Widgets.Element("Title", new(0.5f, 1), new(600, 100), new(-160, -70))), "Debug", 64);
        // Widgets.Button takes no parent, unlike the Button helper used in the rows, so the button
        // has to be added to the body by hand. Its drop of -70 matches the title's and keeps both
        // on one line.
        var close = Widgets.Button("Close", new(1, 1), new(240, 100), "Close", Palette.Red, fontSize: 48);
        body.AddChild(close.Object).Require<RectTransform>().AnchoredPosition = new(-150, -70);

        var tabRow = body.AddChild(Widgets.Element("Tabs", new(0.5f, 1), new(940, 110), new(0, -200)));
        var tabs = new List<DebugTab>();
        // Tab gives each button a quarter of the row, so the buttons fill it exactly when MaxSize
        // is 4.
        for (var i = 0; i < DebugTabSettings.MaxSize; i++)
            tabs.Add(Tab(tabRow, i));

        var page = body.AddChild(new SceneObject("Page"));
        // The inset of 270 keeps the page below the title and the tab row; if that row, 110 high
        // at -200, moves or grows, this must follow.
        page.Add(new RectTransform().Stretch(30, 40, 30, 270));
        page.Add(new Image { Color = Color.White.WithAlpha(0.6f), CornerRadius = 24, RaycastTarget = false });
        var content = page.AddChild(new SceneObject("Content"));
        content.Add(new RectTransform().Stretch(10, 10, 10, 10));
        content.Add(new VerticalLayout { Spacing = 6, PaddingTop = 10, PaddingSide = 10 });

        // The initializer runs before root.Add, so the tabs, the canvas group and the page are
        // already set when the panel is attached. DebugPage is added to the page object on the
        // way.
        var panel = root.Add(new DebugPanel
        {
            tabs = tabs,
            canvasGroup = group,
            debugPage = page.Add(new DebugPage
            {
                content = content.Transform,
                headerPrefab = Template<DebugComponentHeader>.Of("Header", Header),
                separationLine = new Template("Line", Line),
            }),
        });
        // Close belongs to the panel, so it can be connected only now, though the button was made
        // long before.
        close.OnClick.AddListener(panel.Close);
        return panel;
    }

    static DebugTab Tab(SceneObject row, int index)
    {
        var o = row.AddChild(new SceneObject("Tab " + index));
        // Index 1 spans anchors 0.25 to 0.5: 235 of the row's 940 units, less 12 for the gap,
        // leaves 223. The height follows the row.
        o.Add(new RectTransform { AnchorMin = new(index / 4f, 0), AnchorMax = new((index + 1) / 4f, 1), SizeDelta = new(-12, 0) });
        var background = o.Add(new Image { CornerRadius = 26, BorderColor = Ink, BorderWidth = 4 });
        var label = o.AddChild(Widgets.Fill("Label"));
        var text = Text(label, "", 46, TextAlignment.MiddleCenter);
        text.Weight = FontWeight.ExtraBold;
        // One image serves as both the button's target graphic and the tab's background, so a tint
        // from either side lands on the same picture.
        return o.Add(new DebugTab
        {
            tabButton = o.Add(new Button { TargetGraphic = background }),
            tabLabel = text,
            background = background,
            activeColor = Ink,
            disabledColor = Palette.Cream,
        });
    }

    static DebugComponentHeader Header()
    {
        var o = Item("Header", 60);
        var label = o.AddChild(Widgets.Fill("Text"));
        // Only the left side is inset, and the text sits at the bottom of the 60 units, close to
        // whatever follows the header.
        label.Require<RectTransform>().Stretch(12, 0, 0, 0);
        return o.Add(new DebugComponentHeader { header = Text(label, "", 36, TextAlignment.LowerLeft, Palette.Umber) });
    }

    static SceneObject Line()
    {
        var o = Item("Line", 4);
        o.Add(new Image { Color = Ink.WithAlpha(0.2f), RaycastTarget = false });
        return o;
    }

    static SceneObject ChooseLevel()
    {
        // Cells are given as start and end fractions of the row: label to 0.32, field to 0.62,
        // button to 1. Each starts where the last one ends, so moving one edge means changing two
        // numbers.
        var o = Item("ChooseLevel", RowHeight);
        var current = Label(o, "Current", 0, 0.32f, "");
        var field = Field(o, "Level", 0.32f, 0.62f, "level");
        var move = Button(o, "Move", 0.62f, 1, "Play it", Palette.Green);
        var tool = o.Add(new ChooseLevelDebug { field = field, currentLevelNumber = current });
        move.OnClick.AddListener(tool.MoveTo);
        return o;
    }

    static SceneObject LevelButtons()
    {
        var o = Item("LevelButtons", RowHeight);
        var tool = o.Add(new LevelDebug());
        Button(o, "Complete", 0, 1 / 3f, "Win", Palette.Green).OnClick.AddListener(tool.Complete);
        Button(o, "Fail", 1 / 3f, 2 / 3f, "Lose", Palette.Red).OnClick.AddListener(tool.Fail);
        Button(o, "Restart", 2 / 3f, 1, "Restart", Palette.Blue).OnClick.AddListener(tool.Restart);
        return o;
    }

    static SceneObject LevelConfig()
    {
        var o = Item("LevelConfig", 10);
        o.Add(new VerticalLayout { Spacing = 0, PaddingTop = 5 });
        // The component gets the item's own rectangle along with the line template, as the item
        // starts only 10 high, with no lines in it.
        o.Add(new LevelConfigDebug
        {
            panelRect = o.Require<RectTransform>(),
            levelConfigElementPrefab = Template<LevelConfigElement>.Of("Line", () =>
            {
                var line = Item("Line", 48);
                var text = Text(line, "", 38);
                text.Weight = FontWeight.Bold;
                // lineHeight repeats the 48 given to Item above; the two must change together.
                return line.Add(new LevelConfigElement { rectTransform = line.Require<RectTransform>(), lineHeight = 48, configInscription = text });
            }),
        });
        return o;
    }

    static SceneObject Weapon()
    {
        var o = Item("Weapon", RowHeight);
        var list = Dropdown(o, "Weapons", 0, 0.62f);
        var tool = o.Add(new WeaponDebug { dropdownList = list });
        Button(o, "Give", 0.62f, 1, "Give", Palette.Blue).OnClick.AddListener(tool.ChangeWeapon);
        return o;
    }

    /// <summary>One line per currency: its balance, the amount to move, and buttons that add or take it.</summary>
    static SceneObject Wallet()
    {
        var o = Item("Wallet", 10);
        o.Add(new VerticalLayout { Spacing = 0, PaddingTop = 5 });
        o.Add(new WalletDebug { panelRect = o.Require<RectTransform>(), linePrefab = Template<CurrencyDebugLine>.Of("Currency", CurrencyLine) });
        return o;
    }

    /// <summary>
    /// Each call makes a separate line, and its two buttons are bound to that line, so they act on
    /// its own amount field and currency.
    /// </summary>
    static CurrencyDebugLine CurrencyLine()
    {
        var o = Item("Currency", RowHeight);
        var balance = Slice(o, "Balance", 0, 0.36f);
        var indicator = balance.Add(new DebugCurrencyIndicator { counter = Text(balance, "") });
        var field = Field(o, "Amount", 0.36f, 0.6f, "amount");
        var line = o.Add(new CurrencyDebugLine { currencyIndicator = indicator, field = field });
        Button(o, "Add", 0.6f, 0.8f, "Add", Palette.Green).OnClick.AddListener(line.Add);
        Button(o, "Take", 0.8f, 1, "Take", Palette.Red).OnClick.AddListener(line.Retrieve);
        return line;
    }

    /// <summary>
    /// There is no button to apply the choice; the dropdown is handed to the selector component and
    /// nothing else is connected here.
    /// </summary>
    static SceneObject Quality()
    {
        var o = Item("Quality", RowHeight);
        Label(o, "Render", 0, 0.32f, "Render");
        o.Add(new QualitySettingsDropdownSelector { dropdownList = Dropdown(o, "Levels", 0.32f, 1) });
        return o;
    }

    static SceneObject Vibrations()
    {
        var o = Item("Vibrations", RowHeight);
        var tool = o.Add(new VibrationsTesterComponent { dropdownList = Dropdown(o, "Haptics", 0, 0.62f) });
        Button(o, "Play", 0.62f, 1, "Play", Palette.Teal).OnClick.AddListener(tool.InvokeSelectedHaptic);
        return o;
    }

    static SceneObject RuntimeOptionList() => OptionList("RuntimeOptions", (o, footer) => o.Add(new RuntimeOptionsPanel
    {
        footer = footer,
        panelRect = o.Require<RectTransform>(),
        runtimeOptionViewPrefab = Template<DebugOptionView<RuntimeOption>>.Of("Number", NumberView),
    }));

    static SceneObject ToggleOptionList() => OptionList("ToggleOptions", (o, footer) => o.Add(new ToggleOptionsPanel
    {
        footer = footer,
        panelRect = o.Require<RectTransform>(),
        toggleOptionViewPrefab = Template<DebugOptionView<ToggleOption>>.Of("Switch", SwitchView),
    }));

    /// <summary>A list that grows by one row per option, with a button under them that puts every one back.</summary>
    static SceneObject OptionList(string name, Func<SceneObject, Transform, Component> panel)
    {
        // The starting height covers the footer row and 10 units of spacing, before any option is
        // added.
        var o = Item(name, RowHeight + 10);
        o.Add(new VerticalLayout { Spacing = 0, PaddingTop = 5 });
        // The footer has to exist before the panel callback runs, because the callback stores its
        // transform in the component.
        var footer = o.AddChild(Item("Footer", RowHeight));
        var list = panel(o, footer.Transform);
        var reset = Button(footer, "Reset", 0.6f, 1, "Defaults", Palette.Grey);
        // The list is known here only as a Component, so both kinds are tried on each click. For a
        // toggle list this cast gives null and does nothing, and the next listener does the reset.
        // Another kind of list would need a listener of its own.
        reset.OnClick.AddListener(() => (list as RuntimeOptionsPanel)?.Reset());
        reset.OnClick.AddListener(() => (list as ToggleOptionsPanel)?.Reset());
        return o;
    }

    static RuntimeOptionView NumberView()
    {
        var o = Item("Number", RowHeight);
        // The shares are 0.3, 0.1, 0.35, 0.1 and 0.15 of the row. The minimum is right-aligned so
        // that it ends next to the slider.
        return o.Add(new RuntimeOptionView
        {
            optionNameText = Label(o, "Name", 0, 0.3f, ""),
            min = Label(o, "Min", 0.3f, 0.4f, "", TextAlignment.MiddleRight),
            slider = Slider(o, "Slider", 0.4f, 0.75f),
            max = Label(o, "Max", 0.75f, 0.85f, ""),
            optionValue = Label(o, "Value", 0.85f, 1, "", TextAlignment.MiddleRight),
        });
    }

    static ToggleOptionView SwitchView()
    {
        var o = Item("Switch", RowHeight);
        var name = Label(o, "Name", 0, 0.7f, "");
        // The label stops at 0.7, so 0.85 is the middle of what is left. The switch is made
        // without a parent and joins the row on the next line.
        var toggle = Widgets.Switch("Toggle", new(0.85f, 0.5f), IconSprites.Gear);
        o.AddChild(toggle.Object);
        return o.Add(new ToggleOptionView { optionNameText = name, toggle = toggle });
    }

    static SceneObject ResetSaves()
    {
        var o = Item("ResetSaves", RowHeight);
        var tool = o.Add(new ResetSavesDebugComponent());
        // These methods take an argument, so they are wrapped in lambdas rather than passed
        // directly as elsewhere. All three buttons ask for the application to quit as well.
        Button(o, "All", 0, 1 / 3f, "Wipe all", Palette.Red).OnClick.AddListener(() => tool.ResetAllSaves(quitApplication: true));
        Button(o, "Prefs", 1 / 3f, 2 / 3f, "Prefs", Palette.Umber).OnClick.AddListener(() => tool.ClearPlayerPrefs(quitApplication: true));
        Button(o, "Save", 2 / 3f, 1, "Save file", Palette.Umber).OnClick.AddListener(() => tool.ClearPersistentSaves(quitApplication: true));
        return o;
    }
}

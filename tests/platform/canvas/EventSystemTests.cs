/*
 * Sends scripted pointer input to buttons, sliders and toggles on a canvas and checks which of
 * them react. The constructor places a root canvas and ties a ScriptedPointer to the engine's
 * input; AddButton hangs named buttons under a parent. Tests step the engine once after building
 * the layout, send pointer actions, step again and then assert. Clicked buttons append their names
 * to a list, so its order shows the order of the clicks as well as who got them.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Canvas;

public sealed class EventSystemTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly SceneObject root = new("canvas");
    readonly ScriptedPointer pointer;

    public EventSystemTests()
    {
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        engine.Place(root);
        pointer = new ScriptedPointer(engine.Input);
    }

    /// <summary>
    /// The zero anchor and the centred pivot make center the button's middle, measured from the
    /// parent's lower-left corner.
    /// </summary>
    Button AddButton(SceneObject parent, string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        var o = parent.AddChild(new SceneObject(name));
        o.Add(new RectTransform().Place(Vector2.Zero, size, center, new Vector2(0.5f)));
        o.Add(new Image());
        var button = o.Add(new Button());
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_topmost_target_takes_the_pointer_and_a_later_sibling_is_on_top()
    {
        var clicks = new List<string>();
        AddButton(root, "under", new(500, 500), new(300, 300), clicks);
        AddButton(root, "over", new(550, 550), new(100, 100), clicks);
        engine.Step(1f / 60);

        // The upper button covers 500 to 600 on both axes and the lower one 350 to 650. So (550,
        // 550) lies in both and tests the order, while (420, 420) lies only in the lower one.
        pointer.Click(new(550, 550)).Click(new(420, 420));
        engine.Step(1f / 60);

        Assert.Equal(["over", "under"], clicks);
    }

    /// <summary>
    /// A window twice the screen's width: a window-filling button takes clicks beside the screen, keeps its corner
    /// child at the window's corner, and follows the window back to the screen's width when it narrows.
    /// </summary>
    [Fact]
    public void What_fills_the_window_takes_the_pointer_beside_the_screen_and_follows_the_windows_shape()
    {
        var clicks = new List<string>();
        // The button is created with zero size, so any area it gets comes from FillWindow.
        var fill = AddButton(root, "fill", Vector2.Zero, Vector2.Zero, clicks).Object;
        fill.Add(new FillWindow());
        var corner = fill.AddChild(new SceneObject("corner"));
        corner.Add(new RectTransform().Place(Vector2.One, new(100, 100), new(-60, -60), new Vector2(0.5f)));
        corner.Add(new Image());
        corner.Add(new Button()).OnClick.AddListener(() => clicks.Add("corner"));
        var canvases = engine.Canvas;
        canvases.WindowArea = new Rect(-540, 0, 2160, 1920);
        engine.Step(1f / 60);

        // The window spans x from -540 to 1620. The corner child sits 60 in from the upper right,
        // at (1560, 1860); (1020, 1860) is where it would be at the screen's width, so here that
        // click must reach the fill.
        pointer.Click(new(-400, 300)).Click(new(1560, 1860)).Click(new(1020, 1860));
        engine.Step(1f / 60);
        Assert.Equal(["fill", "corner", "fill"], clicks);

        // Once the window matches the screen, x = -400 is outside it and hits nothing, and the
        // corner button has moved to (1020, 1860).
        canvases.WindowArea = Merrowin.Platform.Canvas.Canvas.ScreenRect;
        engine.Step(1f / 60);
        clicks.Clear();
        pointer.Click(new(-400, 300)).Click(new(1020, 1860));
        engine.Step(1f / 60);
        Assert.Equal(["corner"], clicks);
    }

    [Fact]
    public void A_higher_canvas_is_on_top_and_a_group_that_does_not_block_lets_the_pointer_through()
    {
        var clicks = new List<string>();
        AddButton(root, "low", new(500, 500), new(300, 300), clicks);
        var high = new SceneObject("high");
        high.Add(new Merrowin.Platform.Canvas.Canvas { sortOrder = 5 });
        var group = high.Add(new CanvasGroup());
        AddButton(high, "high", new(500, 500), new(300, 300), clicks);
        engine.Place(high);
        engine.Step(1f / 60);

        pointer.Click(new(500, 500));
        // The first click is stepped through before the group changes, so it is judged while the
        // group still blocks.
        engine.Step(1f / 60);
        group.BlocksRaycasts = false;
        pointer.Click(new(500, 500));
        engine.Step(1f / 60);

        Assert.Equal(["high", "low"], clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button_and_a_disabled_button_stays_silent()
    {
        var clicks = new List<string>();
        var a = AddButton(root, "a", new(200, 200), new(100, 100), clicks);
        AddButton(root, "b", new(800, 800), new(100, 100), clicks);
        engine.Step(1f / 60);

        // The press lands on a and the release on b, so neither has both halves of a click.
        pointer.Down(new(200, 200)).MoveTo(new(800, 800)).Up();
        a.Interactable = false;
        pointer.Click(new(200, 200));
        engine.Step(1f / 60);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pressed_button_sinks_its_face_and_rises_on_release_in_the_same_frame()
    {
        var clicks = new List<string>();
        var button = AddButton(root, "a", new(200, 200), new(100, 100), clicks);
        var face = button.Object.AddChild(new SceneObject("face")).Add(new RectTransform());
        button.face = face;
        button.sinkDepth = 8;
        engine.Step(1f / 60);

        pointer.Down(new(200, 200));
        // A step between press and release lets the sunk position be read; the face moves down by
        // sinkDepth, from 0 to -8.
        engine.Step(1f / 60);
        var sunk = face.AnchoredPosition;
        pointer.Up();
        engine.Step(1f / 60);

        Assert.Equal(new Vector2(0, -8), sunk);
        Assert.Equal(Vector2.Zero, face.AnchoredPosition);
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void Buttons_work_while_the_game_input_is_disabled()
    {
        var clicks = new List<string>();
        AddButton(root, "a", new(200, 200), new(100, 100), clicks);
        var actions = InputActionAsset.FromJson(Merrowin.Platform.Tests.Input.InputActionTests.Description, engine.Input);
        var holds = 0;
        actions.FindAction("Hold")!.Performed += _ => holds++;
        actions.Enable();
        // Enabling and then disabling leaves the actions off, so the hold counter must stay at 0
        // while the same pointer input still clicks the button.
        actions.Disable();
        engine.Step(1f / 60);

        pointer.Click(new(200, 200));
        engine.Step(1f / 60);

        Assert.Equal(["a"], clicks);
        Assert.Equal(0, holds);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_a_toggle_flips_on_click()
    {
        var o = root.AddChild(new SceneObject("slider"));
        o.Add(new RectTransform().Place(Vector2.Zero, new(400, 40), new(100, 100), Vector2.Zero));
        o.Add(new Image());
        var slider = o.Add(new Slider());
        var t = root.AddChild(new SceneObject("toggle"));
        t.Add(new RectTransform().Place(Vector2.Zero, new(100, 100), new(700, 700), Vector2.Zero));
        t.Add(new Image());
        var toggle = t.Add(new Toggle());
        var toggled = new List<bool>();
        toggle.OnValueChanged.AddListener(toggled.Add);
        engine.Step(1f / 60);

        // The slider spans x from 100 to 500. The drag goes on to 700, past its end, and the value
        // must stop at 1 instead of being lost when the pointer leaves the rectangle.
        pointer.Down(new(150, 120)).MoveTo(new(300, 120)).MoveTo(new(700, 120)).Up();
        pointer.Click(new(750, 750)).Click(new(750, 750));
        engine.Step(1f / 60);

        Assert.Equal(1, slider.Value);
        Assert.Equal([true, false], toggled);
    }
}

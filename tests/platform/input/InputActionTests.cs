/*
 * Checks that input actions read from a JSON description report started, performed and canceled in
 * the right order. The constructor loads the asset against the input of a new engine, attaches
 * handlers that write to seen, and enables it last, so the handlers are in place before the first
 * event. A test moves a ScriptedPointer and then calls engine.Step, which processes the queued
 * input. Some tests read the pointer state on engine.Input as well.
 */
using System.Numerics;
using Merrowin.Platform.Input;

namespace Merrowin.Platform.Tests.Input;

public sealed class InputActionTests
{
    /// <summary>
    /// Tap has two bindings that behave differently: a touch must be short to perform, while a
    /// mouse press performs at once. Hold listens to either kind of pointer. The tests expect Tap's
    /// events ahead of Hold's when both react to the same change.
    /// </summary>
    internal const string Description = """
        {
          "name": "Test",
          "maps": [{
            "name": "Gameplay", "id": "1",
            "actions": [
              { "name": "PointerMove", "type": "Value", "id": "a", "expectedControlType": "Vector2", "initialStateCheck": true },
              { "name": "Tap", "type": "Button", "id": "b", "expectedControlType": "Button" },
              { "name": "Hold", "type": "Button", "id": "c", "expectedControlType": "Button" }
            ],
            "bindings": [
              { "path": "<Pointer>/position", "action": "PointerMove", "groups": "Touchscreen;Keyboard&mouse", "interactions": "" },
              { "path": "<Touchscreen>/press", "action": "Tap", "groups": "Touchscreen", "interactions": "Tap" },
              { "path": "<Mouse>/leftButton", "action": "Tap", "groups": "Keyboard&mouse", "interactions": "Press" },
              { "path": "<Pointer>/press", "action": "Hold", "groups": "Touchscreen;Keyboard&mouse", "interactions": "Press" }
            ]
          }],
          "controlSchemes": [
            { "name": "Touchscreen", "bindingGroup": "Touchscreen", "devices": [{ "devicePath": "<Touchscreen>", "isOptional": false }] }
          ]
        }
        """;

    readonly Engine engine = new(new EngineOptions());
    readonly List<string> seen = [];
    readonly InputActionAsset asset;

    public InputActionTests()
    {
        asset = InputActionAsset.FromJson(Description, engine.Input);
        foreach (var action in asset.Actions)
        {
            action.Started += c => seen.Add($"{c.Action.Name} started");
            action.Performed += c => seen.Add($"{c.Action.Name} performed");
            action.Canceled += c => seen.Add($"{c.Action.Name} canceled");
        }
        asset.Enable();
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_are_both_seen()
    {
        // Click goes down and up with no step between, so a single step has to report both halves.
        new ScriptedPointer(engine.Input, PointerDevice.Mouse).Click(new(10, 10));
        engine.Step(1f / 60);

        Assert.Equal(["PointerMove performed", "Tap started", "Tap performed", "Hold started", "Hold performed", "Tap canceled", "Hold canceled"], seen);
    }

    [Theory]
    [InlineData(6, 1f, "Tap performed")]
    [InlineData(30, 1f, "Tap canceled")]
    // A press is timed in real seconds, whatever the game's time scale.
    [InlineData(30, 0.25f, "Tap canceled")]
    [InlineData(6, 4f, "Tap performed")]
    public void A_touch_taps_only_when_held_for_few_frames_of_unscaled_time_and_is_not_also_a_mouse_click(int heldFrames, float timeScale, string tapEnd)
    {
        // At 1/60 s a frame, 6 frames last 0.1 s and 30 last 0.5 s. Scaled by 4 the short touch
        // would be 0.4 s of game time, and scaled by 0.25 the long one only 0.125 s, yet the
        // outcomes stay as they are at scale 1.
        engine.Time.TimeScale = timeScale;
        var touch = new ScriptedPointer(engine.Input, PointerDevice.Touch);
        touch.Down(new(10, 10));
        for (var i = 0; i < heldFrames; i++)
            engine.Step(1f / 60);
        touch.Up();
        engine.Step(1f / 60);

        // Tap starts just once, so its mouse binding stayed silent, and its outcome follows "Hold
        // performed" because a touch is not judged at the press.
        Assert.Equal(["PointerMove performed", "Tap started", "Hold started", "Hold performed", tapEnd, "Hold canceled"], seen);
    }

    [Fact]
    public void Disabling_cancels_a_hold_and_the_later_release_is_ignored()
    {
        var mouse = new ScriptedPointer(engine.Input, PointerDevice.Mouse);
        mouse.Down(new(5, 5));
        engine.Step(1f / 60);
        seen.Clear();

        asset.Disable();
        // The button is still down at this point, but enabling must not start the actions again.
        asset.Enable();
        mouse.Up();
        engine.Step(1f / 60);

        Assert.Equal(["Tap canceled", "Hold canceled"], seen);
        Assert.Equal(new Vector2(5, 5), engine.Input.PointerPosition);
    }

    [Fact]
    public void A_missing_action_fails_loudly()
    {
        Assert.Throws<ArgumentException>(() => asset.FindAction("Gameplay/Jump", throwIfNotFound: true));
        // The replacement changes both the type and the expectedControlType of Tap and Hold, and
        // loading must refuse the result.
        Assert.Throws<FormatException>(() => InputActionAsset.FromJson(Description.Replace("\"Button\"", "\"Knob\""), engine.Input));
    }

    [Fact]
    public void A_mouse_press_counts_in_its_own_frame_alone_and_a_touch_is_no_mouse_press()
    {
        new ScriptedPointer(engine.Input, PointerDevice.Mouse).Click(new(10, 10));
        engine.Step(1f / 60);
        // Read before the next step, which resets the value.
        var pressedThen = engine.Input.WasMousePressed;
        engine.Step(1f / 60);
        var pressedAfter = engine.Input.WasMousePressed;
        new ScriptedPointer(engine.Input, PointerDevice.Touch).Click(new(10, 10));
        engine.Step(1f / 60);

        Assert.Equal((true, false, false), (pressedThen, pressedAfter, engine.Input.WasMousePressed));
    }
}

/*
 * Checks how raw pointer input becomes press, release, tap and drag events. The constructor
 * subscribes to all six provider events and logs them by name in one list, which shows their order
 * across kinds, while a second list keeps the drag samples. A test scripts the finger, then calls
 * Engine.Step to have the input delivered.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Input;
using Merrowin.Platform.Logging;
using Vorlyn.Input;

namespace Vorlyn.Tavrin.Tests.Input;

public sealed class InputProviderTests
{
    readonly Engine engine = new(new EngineOptions());
    readonly InputProvider provider;
    readonly List<string> events = [];
    readonly List<DragInfo> drags = [];
    readonly ScriptedPointer finger;

    public InputProviderTests()
    {
        provider = new InputProvider(engine);
        provider.Initialize();
        provider.OnTap += p => events.Add($"tap {p}");
        provider.OnPointerDown += p => events.Add($"down {p}");
        provider.OnPointerUp += p => events.Add($"up {p}");
        // Start, move and end samples go into the same list, so its entries line up with the drag
        // entries in events.
        provider.OnDragStart += d => { events.Add("drag start"); drags.Add(d); };
        provider.OnDrag += d => { events.Add("drag"); drags.Add(d); };
        provider.OnDragEnd += d => { events.Add("drag end"); drags.Add(d); };
        finger = new ScriptedPointer(engine.Input, PointerDevice.Touch);
    }

    [Fact]
    public void A_drag_starts_moves_and_ends_with_samples_that_carry_their_deltas()
    {
        finger.Down(new(100, 300)).MoveTo(new(100, 275)).MoveTo(new(100, 250));
        // The press lasts a full second and moves by 50, and the expected events contain no tap.
        engine.Step(1f);
        finger.Up(new(100, 250));
        engine.Step(1f / 60);

        Assert.Equal(["down <100, 300>", "drag start", "drag", "drag", "up <100, 250>", "drag end"], events);
        // Delta counts from the previous sample and OverallDelta from the press. Going 300, 275,
        // 250 gives -25 twice and overall -25, then -50. The release in place adds 0 but keeps the
        // overall -50.
        Assert.Equal([Vector2.Zero, new(0, -25), new(0, -25), Vector2.Zero], drags.Select(d => d.Delta));
        Assert.Equal([Vector2.Zero, new(0, -25), new(0, -50), new(0, -50)], drags.Select(d => d.OverallDelta));
    }

    [Fact]
    public void A_short_touch_is_a_press_a_release_and_a_tap_and_moves_without_a_press_drag_nothing()
    {
        finger.MoveTo(new(5, 5)).Down(new(10, 10)).Up(new(10, 10));
        engine.Step(1f / 60);

        // The move before the press leaves no entry. Even a motionless touch starts and ends a
        // drag, and its tap comes before the release.
        Assert.Equal(["down <10, 10>", "drag start", "tap <10, 10>", "up <10, 10>", "drag end"], events);
        Assert.Equal(Vector2.Zero, drags[^1].OverallDelta);
    }

    [Fact]
    public void Focus_loss_ends_the_drag_and_disabling_ends_it_once_without_resuming()
    {
        // Cancel names no position, so the release is reported at the last known one, 10, 40.
        finger.Down(new(10, 10)).MoveTo(new(10, 40)).Cancel();
        engine.Step(1f / 60);
        var afterCancel = events.ToList();
        events.Clear();

        finger.Down(new(10, 10));
        engine.Step(1f / 60);
        // Disabling releases the held finger at 10, 10. After enabling, the move and release
        // belong to no new press and must report nothing.
        provider.Disable();
        provider.Enable();
        finger.MoveTo(new(10, 90)).Up(new(10, 90));
        engine.Step(1f / 60);

        Assert.Equal(["down <10, 10>", "drag start", "drag", "up <10, 40>", "drag end"], afterCancel);
        Assert.Equal(["down <10, 10>", "drag start", "up <10, 10>", "drag end"], events);
    }

    [Fact]
    public void A_drag_start_handler_runs_before_the_drag_counts_as_held()
    {
        // A handler that fails stops the start there, so the handlers after it never hear of the drag: no move
        // may then be reported to them as part of it.
        using var log = new LogCapture();
        // Added after the constructor's recorder, so "drag start" is logged before this handler
        // throws.
        provider.OnDragStart += _ => throw new InvalidOperationException("start refused");
        finger.Down(new(0, 0)).MoveTo(new(0, 10));
        engine.Step(1f / 60);
        // A second frame shows that the refused drag is not taken up later either.
        engine.Step(1f / 60);

        Assert.Equal(["down <0, 0>", "drag start"], events);
        Assert.Contains(log.At(LogLevel.Exception), m => m.Contains("start refused"));
    }
}

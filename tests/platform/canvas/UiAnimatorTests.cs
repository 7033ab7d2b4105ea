/*
 * Runs a UiAnimator through boolean, trigger, end-of-state and direct changes while the engine's
 * time scale is zero. Callbacks store their progress in two locals, and most results are captured
 * along the way and asserted together at the end.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Canvas;

public class UiAnimatorTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    [Fact]
    public void A_boolean_a_trigger_and_a_jump_drive_the_states_on_real_time()
    {
        var cover = 0f;
        var knob = 0f;
        var animator = new UiAnimator
        {
            States =
            [
                new("Clear", 0, _ => cover = 0),
                new("Covering", 0.5f, t => cover = t),
                new("Uncovering", 0.5f, t => cover = 1 - t),
                new("Off", 0.2f, t => knob = 1 - t),
                new("On", 0.2f, t => knob = t),
            ],
            Transitions =
            [
                new("*", "Covering", Bool: "CloudTransitionFX"),
                new("Covering", "Uncovering", Bool: "CloudTransitionFX", Value: false),
                new("Uncovering", "Clear", AtEnd: true),
                new("On", "Off", Trigger: "Toggle"),
                new("Off", "On", Trigger: "Toggle"),
            ],
        };
        engine.Place(new SceneObject("Clouds")).Add(animator);
        engine.Step(0.1f);
        // With game time stopped, the states can advance only if the animator counts unscaled
        // time.
        engine.Time.TimeScale = 0;

        animator.SetBool("CloudTransitionFX", true);
        for (var i = 0; i < 10; i++)
            engine.Step(0.1f);
        var covered = (animator.CurrentState, cover);
        animator.SetBool("CloudTransitionFX", false);
        // Read before any step: changing the boolean must switch the state at once.
        var uncovering = animator.CurrentState;
        // Six steps pass the 0.5 s of Uncovering, so the AtEnd transition enters Clear, whose
        // callback sets cover to 0.
        for (var i = 0; i < 6; i++)
            engine.Step(0.1f);
        var cleared = (animator.CurrentState, cover);
        animator.Play("On", 1);
        var jumped = knob;
        animator.SetTrigger("Toggle");
        // Two steps of 0.1 s use up the 0.2 s of Off, taking knob from 1 to 0.
        engine.Step(0.1f);
        engine.Step(0.1f);

        Assert.Equal(("Covering", 1f), covered);
        Assert.Equal("Uncovering", uncovering);
        Assert.Equal(("Clear", 0f), cleared);
        Assert.Equal(1, jumped);
        Assert.Equal("Off", animator.CurrentState);
        Assert.Equal(0, knob, 3);
    }
}

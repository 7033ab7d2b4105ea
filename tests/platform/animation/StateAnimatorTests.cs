/*
 * Drives a StateAnimator through an engine stepped by hand in tenths of a second. The state
 * callbacks write their progress into two local floats, so the assertions see both the current
 * state and the last value it produced.
 */
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Animation;

public class StateAnimatorTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    [Fact]
    public void BooleanTriggerAndJumpDriveTheStates()
    {
        var cover = 0f;
        var knob = 0f;
        var animator = new StateAnimator()
            .AddState("Clear", 0, _ => cover = 0)
            .AddState("Covering", 0.5f, t => cover = t)
            .AddState("Uncovering", 0.5f, t => cover = 1 - t)
            .AddState("Off", 0.2f, t => knob = 1 - t)
            .AddState("On", 0.2f, t => knob = t)
            .AddTransition(null, "Covering", "CloudTransitionFX", true)
            .AddTransition("Covering", "Uncovering", "CloudTransitionFX", false)
            .AddTrigger("On", "Off", "Toggle")
            .AddTrigger("Off", "On", "Toggle");
        engine.Place(new SceneObject("Clouds")).Add(animator);
        engine.Step(0.1f);
        Assert.Equal("Clear", animator.CurrentState);

        animator.SetBool("CloudTransitionFX", true);
        // A full second outlasts the 0.5 s state, so cover must stop at 1. The null-source
        // transition's condition stays true meanwhile and must not restart Covering.
        for (var i = 0; i < 10; i++)
            engine.Step(0.1f);
        Assert.Equal("Covering", animator.CurrentState);
        Assert.Equal(1, cover);
        animator.SetBool(StateAnimator.Hash("CloudTransitionFX"), false);
        engine.Step(0.1f);
        Assert.Equal("Uncovering", animator.CurrentState);

        animator.Play("On", 1);
        Assert.Equal(1, knob);
        animator.SetTrigger("Toggle");
        engine.Step(0.1f);
        engine.Step(0.1f);
        Assert.Equal("Off", animator.CurrentState);
        Assert.Equal(0, knob, 3);
        // An extra step without a new trigger: a trigger left set would now flip Off back to On.
        engine.Step(0.1f);
        Assert.Equal("Off", animator.CurrentState);
    }
}

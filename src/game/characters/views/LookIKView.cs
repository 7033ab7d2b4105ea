/*
 * Writes the look-at weights and position when IKView runs its IK pass, reading the target's
 * position anew each time so that a moving target is followed.
 */
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>Turns a humanoid's chest and head toward a target transform.</summary>
public sealed class LookIKView : Component
{
    internal Transform? target;
    internal float weight = 1;
    internal float bodyWeight = 0.3f;
    internal float headWeight = 0.6f;
    internal float eyesWeight = 1;
    internal float clampWeight = 0.5f;

    public Transform? Target => target;

    public void SetTarget(Transform? target) => this.target = target;

    public void UpdateAnimatorIK(Animator animator)
    {
        // Without a target the animator is not touched: this pass writes neither weights nor a
        // position.
        if (target is null)
            return;
        animator.SetLookAtWeight(weight, bodyWeight, headWeight, eyesWeight, clampWeight);
        animator.SetLookAtPosition(target.Position);
    }
}

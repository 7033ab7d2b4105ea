using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Views;

/// <summary>Pulls one limb end of a humanoid onto a target transform, at once or after a delay in real time.</summary>
public sealed class TargetIKView : Component
{
    internal Transform? target;
    public IKGoal type;
    public float positionWeight = 1;
    public float rotationWeight;
    EmptyTween? pending;

    public Transform? Target => target;

    public void SetTarget(Transform? target)
    {
        CancelPending();
        this.target = target;
    }

    /// <summary>Sets the target after <paramref name="time"/> real seconds, whatever the time scale; a later request replaces this one.</summary>
    public void SetTarget(Transform? target, float time)
    {
        CancelPending();
        pending = Engine.Tweens.DelayedCall(time, () => SetTarget(target), unscaled: true).SetTarget(this);
    }

    /// <summary>Cancels a delayed request that has not fired yet.</summary>
    public void CancelPending()
    {
        pending?.Kill();
        pending = null;
    }

    /// <summary>With no target the goal is left alone, so the animator keeps whatever weights it had for it.</summary>
    public void UpdateAnimatorIK(Animator animator)
    {
        if (target is null)
            return;
        animator.SetIKPositionWeight(type, positionWeight);
        animator.SetIKRotationWeight(type, rotationWeight);
        animator.SetIKPosition(type, target.Position);
        animator.SetIKRotation(type, target.Rotation);
    }
}

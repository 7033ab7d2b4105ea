using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Views;

/// <summary>Pulls one limb end to a target; only the latest request for it stands, delayed ones in real time.</summary>
public sealed class TargetIKView : Component
{
    internal Transform? target;
    public IKGoal type;
    public float positionWeight = 1;
    public float rotationWeight;
    Tween? pending;

    public Transform? Target => target;

    public void SetTarget(Transform? value)
    {
        Cancel();
        target = value;
    }

    public void SetTarget(Transform? value, float time)
    {
        Cancel();
        pending = Tweens.DelayedCall(time, () =>
        {
            pending = null;
            target = value;
        }, unscaled: true);
    }

    public void UpdateAnimatorIK(Animator animator)
    {
        // Without a target the limb is let go: the clip's pose holds it again.
        if (target is null)
        {
            animator.SetIKPositionWeight(type, 0);
            animator.SetIKRotationWeight(type, 0);
            return;
        }
        animator.SetIKPositionWeight(type, positionWeight);
        animator.SetIKRotationWeight(type, rotationWeight);
        animator.SetIKPosition(type, target.Position);
        animator.SetIKRotation(type, target.Rotation);
    }

    void Cancel()
    {
        pending?.Kill();
        pending = null;
    }
}

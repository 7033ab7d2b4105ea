/*
 * Joins two hand goals to one animator: creation turns its IK on and subscribes, and each OnIK
 * event then writes both hands' weights and goals. The set and reset methods touch only the
 * targets, so a change shows at the next pass.
 */
using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>Feeds a character's hand goals to its animator's inverse-kinematics pass.</summary>
public sealed class IKView : Component
{
    internal Animator animationPlayer = null!;
    public TargetIKView leftHand = null!;
    public TargetIKView rightHand = null!;

    protected override void OnCreated()
    {
        animationPlayer.IKEnabled = true;
        animationPlayer.OnIK += UpdateIK;
    }

    /// <summary>
    /// Unsubscribes so that an animator outliving this view does not call into it.
    /// </summary>
    protected override void OnDestroyed() => animationPlayer.OnIK -= UpdateIK;

    /// <summary>
    /// The former target holds until the delay ends, and a newer request for this hand cancels the
    /// waiting one.
    /// </summary>
    public void SetRightHand(Transform target, float time) => rightHand.SetTarget(target, time);

    public void SetRightHand(Transform target) => rightHand.SetTarget(target);

    /// <summary>
    /// Also cancels a delayed target still waiting; the next pass sets both of the hand's weights
    /// to 0.
    /// </summary>
    public void ResetRightHand() => rightHand.SetTarget(null);

    public void SetLeftHand(Transform target, float time) => leftHand.SetTarget(target, time);

    public void SetLeftHand(Transform target) => leftHand.SetTarget(target);

    public void ResetLeftHand() => leftHand.SetTarget(null);

    void UpdateIK(Animator animator)
    {
        leftHand.UpdateAnimatorIK(animator);
        rightHand.UpdateAnimatorIK(animator);
    }
}

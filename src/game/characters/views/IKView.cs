using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>
/// Feeds a character's animator with its hand goals and look-at in every IK pass. The hero's animator moves the
/// right hand to the bow string when he aims and lets it go when he does anything else.
/// </summary>
public sealed class IKView : Component
{
    internal Animator animationPlayer = null!;
    internal LookIKView? look;
    public TargetIKView leftHand = null!;
    public TargetIKView rightHand = null!;

    protected override void OnCreated()
    {
        animationPlayer.IKEnabled = true;
        animationPlayer.OnIK += UpdateAnimatorIK;
    }

    protected override void OnDestroyed() => animationPlayer.OnIK -= UpdateAnimatorIK;

    public void SetRightHand(Transform? target) => rightHand.SetTarget(target);

    public void SetRightHand(Transform? target, float time) => rightHand.SetTarget(target, time);

    public void ResetRightHand() => Reset(rightHand);

    public void SetLeftHand(Transform? target) => leftHand.SetTarget(target);

    public void SetLeftHand(Transform? target, float time) => leftHand.SetTarget(target, time);

    public void ResetLeftHand() => Reset(leftHand);

    public void SetLookTarget(Transform? target) => look?.SetTarget(target);

    public void ResetLook() => look?.SetTarget(null);

    void UpdateAnimatorIK(Animator animator)
    {
        look?.UpdateAnimatorIK(animator);
        leftHand.UpdateAnimatorIK(animator);
        rightHand.UpdateAnimatorIK(animator);
    }

    /// <summary>Lets a hand go: the animator keeps a goal's weights until they change, and would hold the hand where its target last was.</summary>
    void Reset(TargetIKView hand)
    {
        hand.CancelPending();
        hand.SetTarget(null);
        animationPlayer.SetIKPositionWeight(hand.type, 0);
        animationPlayer.SetIKRotationWeight(hand.type, 0);
    }
}

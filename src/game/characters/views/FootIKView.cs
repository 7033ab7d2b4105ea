/*
 * Corrects the feet inside the animator's IK pass, to which it subscribes on creation and from
 * which it unsubscribes on destruction. Each pass reads the two foot curves as weights, then
 * handles each foot by itself: a ray along the foot's own up axis looks for ground, and the hit
 * gives the goal's position and tilt. A foot bone the skeleton lacks gets its weights but no goal.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>
/// Plants a humanoid's feet on the ground under them: each foot is probed along its own up axis and its goal
/// set on the hit, turned to the ground's slope, as strongly as the playing clips' foot curves say.
/// </summary>
public sealed class FootIKView : Component
{
    public const string LeftFootCurve = "LeftFootIK";
    public const string RightFootCurve = "RightFootIK";

    internal Animator animationPlayer = null!;
    internal float raycastOriginY = 0.5f;
    internal float raycastEndY = -0.2f;
    Transform? leftFoot;
    Transform? rightFoot;
    readonly string[] footWeights = [LeftFootCurve, RightFootCurve];

    protected override void OnCreated()
    {
        var rig = animationPlayer.Skeleton;
        leftFoot = rig?.Bone(HumanBone.LeftFoot);
        rightFoot = rig?.Bone(HumanBone.RightFoot);
        animationPlayer.IKEnabled = true;
        animationPlayer.OnIK += UpdateAnimatorIK;
    }

    protected override void OnDestroyed() => animationPlayer.OnIK -= UpdateAnimatorIK;

    void UpdateAnimatorIK(Animator animator)
    {
        var bottom = animator.Skeleton?.FootBottomHeight ?? 0;
        UpdateFoot(animator, IKGoal.LeftFoot, leftFoot, animator.GetFloat(footWeights[0]), bottom);
        UpdateFoot(animator, IKGoal.RightFoot, rightFoot, animator.GetFloat(footWeights[1]), bottom);
    }

    void UpdateFoot(Animator animator, IKGoal goal, Transform? foot, float weight, float bottomHeight)
    {
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        // The weights are written before this exit, so a curve at 0 still reaches the animator and
        // lets the foot go, while the ray is saved.
        if (weight == 0 || foot is null)
            return;
        var rotation = animator.GetIKRotation(goal);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var origin = foot.Position + up * raycastOriginY;
        // The ray starts above the foot and ends below it: with 0.5 and -0.2 it is 0.7 long and
        // reaches 0.2 under the foot.
        var length = raycastOriginY - raycastEndY;
        if (!Engine.Physics.Raycast(origin, -up, length, LayerMask.Everything, out var hit))
        {
            // With no ground in reach the goal goes to the ray's end, raised by the sole height:
            // for a bottom height of 0.1 that is 0.5 + 0.1 - 0.7, or 0.1 below the foot. The
            // goal's rotation stays as it was.
            animator.SetIKPosition(goal, origin + up * (bottomHeight - length));
            return;
        }
        animator.SetIKPosition(goal, hit.Point + up * bottomHeight);
        // The tilt is applied after the animated rotation, so the foot keeps its heading from the
        // clip and only leans with the ground.
        animator.SetIKRotation(goal, FromTo(up, hit.Normal) * rotation);
    }

    /// <summary>The rotation that turns <paramref name="from"/> onto <paramref name="to"/>.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
            return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        // Rounding can push the quotient just past 1, where Acos would return NaN; the clamp
        // prevents that.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1));
        axis = axis.NormalizedOrZero(1e-6f);
        // On ground square to the foot the cross product vanishes and leaves no axis to turn
        // about, so nothing is turned.
        return axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis, angle);
    }
}

namespace Merrowin.Platform.Animation;

/// <summary>The limb ends that inverse kinematics can place.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

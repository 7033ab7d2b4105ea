using System.Numerics;

namespace Merrowin.Platform.Animation;

/// <summary>An IK goal as last set: where the limb end should be, how strongly, and where its joint bends.</summary>
internal struct GoalState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
    public Vector3 Hint;
    public float HintWeight;
}

/// <summary>The look-at as last set: a point and how much of the chest and the head turn to it.</summary>
internal struct LookState
{
    public Vector3 Position;
    public float Weight;
    public float BodyWeight;
    public float HeadWeight;
    public float ClampWeight;
}

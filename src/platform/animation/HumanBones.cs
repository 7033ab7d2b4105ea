/*
 * Maps each HumanBone to the object name it carries in the scene tree, and back again. Both
 * directions go through one array indexed by the enum's numeric value, so Name is a plain lookup
 * and TryParse a search for the index.
 */
namespace Merrowin.Platform.Animation;

/// <summary>The names of the humanoid bones as they stand in the scene tree and in clip curves.</summary>
public static class HumanBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftShoulder = "Shoulder.L";
    public const string LeftUpperArm = "UpperArm.L";
    public const string LeftLowerArm = "LowerArm.L";
    public const string LeftHand = "Hand.L";
    public const string RightShoulder = "Shoulder.R";
    public const string RightUpperArm = "UpperArm.R";
    public const string RightLowerArm = "LowerArm.R";
    public const string RightHand = "Hand.R";
    public const string LeftUpperLeg = "UpperLeg.L";
    public const string LeftLowerLeg = "LowerLeg.L";
    public const string LeftFoot = "Foot.L";
    public const string RightUpperLeg = "UpperLeg.R";
    public const string RightLowerLeg = "LowerLeg.R";
    public const string RightFoot = "Foot.R";

    /// <summary>
    /// The order must match HumanBone exactly: LeftHand has the value 8, and entry 8 is "Hand.L". A
    /// bone added to the enum needs its name at the same place here.
    /// </summary>
    static readonly string[] BoneNames =
    [
        Hips, Spine, Chest, Neck, Head,
        LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand,
        RightShoulder, RightUpperArm, RightLowerArm, RightHand,
        LeftUpperLeg, LeftLowerLeg, LeftFoot,
        RightUpperLeg, RightLowerLeg, RightFoot,
    ];

    public static int Count => BoneNames.Length;

    public static string Name(HumanBone bone) => BoneNames[(int)bone];

    public static bool TryParse(string name, out HumanBone bone)
    {
        var index = Array.IndexOf(BoneNames, name);
        // A miss gives -1, raised to 0 so that the cast yields a defined value; bone is then Hips,
        // and only the returned false tells it from a real match.
        bone = (HumanBone)Math.Max(index, 0);
        return index >= 0;
    }
}

using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>Finds the humanoid bones of the rig below this object, by enum or by name.</summary>
public sealed class Skeleton : Component
{
    internal HumanoidProportions proportions = new();
    Transform?[]? bones;

    public HumanoidProportions Proportions => proportions;

    /// <summary>How high the foot bones stand above the soles, for planting feet on the ground.</summary>
    public float FootBottomHeight => proportions.AnkleHeight;

    public Transform this[HumanBone bone] => Bone(bone) ?? throw new InvalidOperationException($"'{Name}' has no bone {HumanBones.Name(bone)}");

    public Transform? Bone(HumanBone bone)
    {
        bones ??= [.. Enumerable.Range(0, HumanBones.Count).Select(i => Transform.FindDeep(HumanBones.Name((HumanBone)i)))];
        return bones[(int)bone];
    }

    public Transform? Find(string name) => HumanBones.TryParse(name, out var bone) ? Bone(bone) : Transform.FindDeep(name);
}

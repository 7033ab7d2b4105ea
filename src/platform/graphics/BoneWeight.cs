namespace Merrowin.Platform.Graphics;

/// <summary>Up to two bones that move a vertex, with weights that add up to 1.</summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0)
{
    public static BoneWeight Rigid(int bone) => new(bone, 1f);
}

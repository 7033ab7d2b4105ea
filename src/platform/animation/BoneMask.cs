using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>The bones a layer moves: the named bones and everything below them.</summary>
public sealed class BoneMask(params string[] roots)
{
    readonly HashSet<string> roots = [.. roots];

    public static BoneMask UpperBody => new(HumanBones.Spine);

    public bool Includes(Transform bone)
    {
        for (var t = bone; t is not null; t = t.Parent)
        {
            if (roots.Contains(t.Object.Name))
                return true;
        }
        return false;
    }
}

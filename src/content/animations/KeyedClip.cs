using System.Numerics;
using Merrowin.Platform.Animation;

namespace Vorlyn.Tavrin.Content.Animations;

/// <summary>Collects key poses at times and turns them into a clip with one curve for each bone that moves.</summary>
sealed class KeyedClip(string name, float length, bool looping)
{
    readonly List<(float Time, Pose Pose)> keys = [];
    readonly List<(string Name, Key<float>[] Keys)> floats = [];
    readonly List<(string Name, float Time)> events = [];

    public KeyedClip At(float time, Pose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    public KeyedClip Float(string curve, params Key<float>[] values)
    {
        floats.Add((curve, values));
        return this;
    }

    public KeyedClip Event(string eventName, float time)
    {
        events.Add((eventName, time));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, length, looping);
        var bones = Enum.GetValues<HumanBone>();
        for (var b = 0; b < bones.Length; b++)
        {
            if (keys.All(k => k.Pose.Rotations[b] == Quaternion.Identity))
                continue;
            clip.Rotate(HumanBones.Name(bones[b]), [.. keys.Select(k => new Key<Quaternion>(k.Time, k.Pose.Rotations[b]))]);
        }
        // Always keyed: a clip that holds the hips off their rest height must say so, or the feet would lift.
        if (keys.Count > 0)
            clip.Move(HumanBones.Hips, [.. keys.Select(k => new Key<Vector3>(k.Time, k.Pose.Hips))]);
        foreach (var (curve, values) in floats)
            clip.Float(curve, values);
        foreach (var (eventName, time) in events)
            clip.Event(eventName, time);
        return clip;
    }
}

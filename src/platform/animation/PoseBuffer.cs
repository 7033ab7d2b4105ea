/*
 * Mixes clip samples into one pose and writes it to the bones. Bind first gives each curve a
 * channel, an index shared by all the per-bone arrays, or a float slot. A frame then runs
 * BeginFrame, for each layer BeginLayer, Accumulate per state and EndLayer, and last Write. Later
 * layers blend over the result of earlier ones.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>Where each curve of a clip lands in an animator's pose; -1 for a bone the rig does not have.</summary>
sealed record ClipBinding(int[] Rotations, int[] Positions, int[] Floats);

/// <summary>
/// An animator's pose: one channel for every bone any of its clips moves, with the bone's rest values, the
/// blended pose of this frame, and the named float values. Blending fills fixed arrays, so a frame allocates
/// nothing; channels are only added when a new clip is bound.
/// </summary>
sealed class PoseBuffer(Transform root)
{
    /// <summary>
    /// Channels are numbered from 0 without gaps and never removed, so the indices in an existing
    /// ClipBinding stay valid when other clips are bound.
    /// </summary>
    readonly Dictionary<Transform, int> channelOf = [];
    readonly Dictionary<string, int> floatOf = [];
    Transform[] bones = [];
    Quaternion[] restRotation = [];
    Vector3[] restPosition = [];
    bool[] moves = [];
    Quaternion[] rotation = [];
    Vector3[] position = [];
    Quaternion[] layerRotation = [];
    Vector3[] layerPosition = [];
    float[] rotationWeight = [];
    float[] positionWeight = [];
    float[] floats = [];
    float[] layerFloats = [];
    float[] floatWeight = [];

    public int Count { get; private set; }

    public Transform Bone(int channel) => bones[channel];

    /// <summary>
    /// Each index array keeps the order of the clip's curves, because Accumulate pairs curve i with
    /// entry i.
    /// </summary>
    public ClipBinding Bind(AnimationClip clip) => new(
        [.. clip.Rotations.Select(c => ChannelFor(c.Bone))],
        [.. clip.Positions.Select(c => ChannelFor(c.Bone, moves: true))],
        [.. clip.Floats.Select(c => FloatFor(c.Name))]);

    public float GetFloat(string name) => floatOf.TryGetValue(name, out var i) ? floats[i] : 0;

    public bool HasFloat(string name) => floatOf.ContainsKey(name);

    public void BeginFrame()
    {
        // Starting from rest returns a bone to its rest pose when no clip moves it this frame,
        // instead of leaving it in the last one.
        Array.Copy(restRotation, rotation, Count);
        Array.Copy(restPosition, position, Count);
        Array.Clear(floats);
    }

    public void BeginLayer()
    {
        // Only the weights need clearing: at weight 0 the first sample overwrites the old layer
        // value, and EndLayer skips channels nobody wrote.
        Array.Clear(rotationWeight);
        Array.Clear(positionWeight);
        Array.Clear(floatWeight);
    }

    /// <summary>Adds a state's sample to the layer, as a running weighted average per channel.</summary>
    public void Accumulate(AnimationState state, float weight)
    {
        if (weight <= 0)
            return;
        var clip = state.Clip;
        var time = state.Time;
        var binding = state.Binding;
        for (var i = 0; i < binding.Rotations.Length; i++)
        {
            var c = binding.Rotations[i];
            if (c < 0)
                continue;
            var sample = clip.Rotations[i].Curve.Sample(time, clip.IsLooping, clip.Length);
            var total = rotationWeight[c] + weight;
            layerRotation[c] = rotationWeight[c] <= 0 ? sample : Quaternion.Slerp(layerRotation[c], sample, weight / total);
            rotationWeight[c] = total;
        }
        for (var i = 0; i < binding.Positions.Length; i++)
        {
            var c = binding.Positions[i];
            if (c < 0)
                continue;
            var sample = clip.Positions[i].Curve.Sample(time, clip.IsLooping, clip.Length);
            var total = positionWeight[c] + weight;
            layerPosition[c] = positionWeight[c] <= 0 ? sample : Vector3.Lerp(layerPosition[c], sample, weight / total);
            positionWeight[c] = total;
        }
        for (var i = 0; i < binding.Floats.Length; i++)
        {
            var f = binding.Floats[i];
            var sample = clip.Floats[i].Curve.Sample(time, clip.IsLooping, clip.Length);
            var total = floatWeight[f] + weight;
            // Stepping by weight / total keeps a true average without a second pass. Samples 10,
            // 20 and 40 at weights 0.5, 0.25 and 0.25 give 10, then 13.33, then 20.
            layerFloats[f] = floatWeight[f] <= 0 ? sample : layerFloats[f] + (sample - layerFloats[f]) * (weight / total);
            floatWeight[f] = total;
        }
    }

    /// <summary>Lays the layer over the pose below it: fully where its clips weigh 1, partly where they fade.</summary>
    public void EndLayer(float layerWeight, float[] mask)
    {
        for (var c = 0; c < Count; c++)
        {
            // The mask is read for every channel, so it needs at least Count entries and must grow
            // when a new clip adds bones.
            var share = layerWeight * mask[c];
            // A summed weight below 1 lets the pose below show through: 0.4 under a full layer and
            // mask goes 40% of the way. Sums above 1 count as 1, so the blend never overshoots on
            // their account.
            if (rotationWeight[c] > 0)
                rotation[c] = Quaternion.Slerp(rotation[c], layerRotation[c], Math.Min(rotationWeight[c], 1) * share);
            if (positionWeight[c] > 0)
                position[c] = Vector3.Lerp(position[c], layerPosition[c], Math.Min(positionWeight[c], 1) * share);
        }
        for (var f = 0; f < floats.Length; f++)
        {
            // Floats belong to no bone, so the layer weight applies to them without the mask.
            if (floatWeight[f] > 0)
                floats[f] += (layerFloats[f] - floats[f]) * Math.Min(floatWeight[f], 1) * layerWeight;
        }
    }

    public void Write()
    {
        for (var c = 0; c < Count; c++)
        {
            bones[c].LocalRotation = rotation[c];
            // Bones without a position curve keep whatever local position they have; only their
            // rotation is overwritten.
            if (moves[c])
                bones[c].LocalPosition = position[c];
        }
    }

    int ChannelFor(string path, bool moves = false)
    {
        if (Resolve(path) is not { } bone)
            return -1;
        if (!channelOf.TryGetValue(bone, out var c))
        {
            // Count goes up before Grow, which sizes the arrays to it; the new channel is then the
            // last entry.
            c = Count++;
            channelOf.Add(bone, c);
            Grow();
            bones[c] = bone;
            // Rest is the bone's local pose at the moment it first gets a channel, so bind while
            // the rig still stands at rest.
            restRotation[c] = bone.LocalRotation;
            restPosition[c] = bone.LocalPosition;
        }
        // Once a position curve has claimed the bone it stays marked, even if later clips only
        // rotate it.
        this.moves[c] |= moves;
        return c;
    }

    int FloatFor(string name)
    {
        if (!floatOf.TryGetValue(name, out var f))
        {
            // The count before the insert is the next free slot, which keeps the three float
            // arrays as long as the dictionary.
            f = floatOf.Count;
            floatOf.Add(name, f);
            Array.Resize(ref floats, f + 1);
            Array.Resize(ref layerFloats, f + 1);
            Array.Resize(ref floatWeight, f + 1);
        }
        return f;
    }

    Transform? Resolve(string path)
    {
        // A bare name may mean the root itself or a bone found by deep search; a path is followed
        // part by part from the root, and the first missing part makes the whole path unresolved.
        if (!path.Contains('/'))
            return root.Object.Name == path ? root : root.FindDeep(path);
        var at = root;
        foreach (var part in path.Split('/'))
        {
            if (at.Find(part) is not { } next)
                return null;
            at = next;
        }
        return at;
    }

    void Grow()
    {
        // Resizing keeps old entries but leaves new ones zeroed, and a new channel's rotation is
        // filled only by the next BeginFrame, so bind before a frame starts.
        Array.Resize(ref bones, Count);
        Array.Resize(ref restRotation, Count);
        Array.Resize(ref restPosition, Count);
        Array.Resize(ref moves, Count);
        Array.Resize(ref rotation, Count);
        Array.Resize(ref position, Count);
        Array.Resize(ref layerRotation, Count);
        Array.Resize(ref layerPosition, Count);
        Array.Resize(ref rotationWeight, Count);
        Array.Resize(ref positionWeight, Count);
    }
}

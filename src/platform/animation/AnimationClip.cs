using System.Numerics;

namespace Merrowin.Platform.Animation;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(string Name, float Time);

/// <summary>
/// Keyed motion: curves of local rotation and position keyed on bone paths (a bone's name, or names joined by
/// '/' from the animated object), named float curves that game code reads, and named events.
/// </summary>
public sealed class AnimationClip(string name, float length, bool looping = false)
{
    readonly List<(string Bone, RotationCurve Curve)> rotations = [];
    readonly List<(string Bone, VectorCurve Curve)> positions = [];
    readonly List<(string Name, FloatCurve Curve)> floats = [];
    readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    /// <summary>The length in seconds; never below a millisecond, so normalized time is always defined.</summary>
    public float Length { get; } = Math.Max(length, 1e-3f);

    public bool IsLooping { get; } = looping;

    public IReadOnlyList<(string Bone, RotationCurve Curve)> Rotations => rotations;

    public IReadOnlyList<(string Bone, VectorCurve Curve)> Positions => positions;

    public IReadOnlyList<(string Name, FloatCurve Curve)> Floats => floats;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal List<ClipEvent> EventList => events;

    public AnimationClip Rotate(string bone, params ReadOnlySpan<Key<Quaternion>> keys)
    {
        rotations.Add((bone, new RotationCurve(keys)));
        return this;
    }

    public AnimationClip Move(string bone, params ReadOnlySpan<Key<Vector3>> keys)
    {
        positions.Add((bone, new VectorCurve(keys)));
        return this;
    }

    public AnimationClip Float(string name, params ReadOnlySpan<Key<float>> keys)
    {
        floats.Add((name, new FloatCurve(keys)));
        return this;
    }

    public AnimationClip Event(string name, float time)
    {
        events.Add(new ClipEvent(name, Math.Clamp(time, 0, Length)));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>The normalized time (0 to 1) of the first event with this name.</summary>
    public bool TryGetEvent(string eventName, out float normalizedTime)
    {
        foreach (var e in events)
        {
            if (e.Name == eventName)
            {
                normalizedTime = e.Time / Length;
                return true;
            }
        }
        normalizedTime = 0;
        return false;
    }

    public override string ToString() => Name;
}

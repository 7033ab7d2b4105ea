using System.Numerics;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Animation;

/// <summary>
/// Plays clips on the bones below its object, in layers, and then poses limbs and head by inverse kinematics.
/// Runs in the engine's animation stage; events passed in a frame fire after that frame's pose is in place.
/// </summary>
public sealed class Animator : Component
{
    internal List<AnimationClip> clips = [];
    internal bool unscaledTime;
    readonly List<AnimatorLayer> layers = [];
    readonly List<PendingEvent> pending = [];
    readonly IKPass ik = new();
    PoseBuffer? pose;
    Skeleton? skeleton;

    public Animator() => layers.Add(new AnimatorLayer(this, 0, 1, null));

    /// <summary>Multiplies the speed of every clip: a character's own time scale.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether the IK pass runs after the clips: the callback, then look-at, then the limbs.</summary>
    public bool IKEnabled { get; set; }

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorLayer BaseLayer => layers[0];

    /// <summary>A named clip event was passed: its name and its clip.</summary>
    public event Action<string, AnimationClip>? OnEvent;

    /// <summary>The IK pass: the bones stand in the clips' pose; set goals and look-at here.</summary>
    public event Action<Animator>? OnIK;

    public Skeleton? Skeleton => skeleton ??= Object.GetInChildren<Skeleton>(includeInactive: true);

    PoseBuffer Pose => pose ??= new PoseBuffer(Transform);

    public AnimatorLayer AddLayer(float weight = 1, BoneMask? mask = null)
    {
        var layer = new AnimatorLayer(this, layers.Count, weight, mask);
        layers.Add(layer);
        return layer;
    }

    public AnimationClip AddClip(AnimationClip clip)
    {
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        return clip;
    }

    public AnimationClip? GetClip(string name) => clips.Find(c => c.Name == name);

    /// <summary>Plays a clip of this animator by name from its start, cross-fading over <paramref name="fade"/> seconds.</summary>
    public AnimationState Play(string name, int layer = 0, float fade = 0) =>
        Play(GetClip(name) ?? throw new ArgumentException($"'{Object.Name}' has no clip '{name}'", nameof(name)), layer, fade);

    public AnimationState Play(AnimationClip clip, int layer = 0, float fade = 0) => layers[layer].Play(clip, fade);

    public AnimationState Play(ClipTransition transition, int layer = 0) => layers[layer].Play(transition);

    public void Stop()
    {
        foreach (var layer in layers)
            layer.Stop();
    }

    public bool IsPlaying(string clipName) => layers.Exists(l => l.IsPlaying(clipName));

    /// <summary>The blended value of a float curve of the playing clips; 0 when none has it.</summary>
    public float GetFloat(string name) => Pose.GetFloat(name);

    public void SetIKPosition(IKGoal goal, Vector3 position) => ik[goal].Position = position;

    public void SetIKRotation(IKGoal goal, Quaternion rotation) => ik[goal].Rotation = rotation;

    public void SetIKPositionWeight(IKGoal goal, float weight) => ik[goal].PositionWeight = Math.Clamp(weight, 0, 1);

    public void SetIKRotationWeight(IKGoal goal, float weight) => ik[goal].RotationWeight = Math.Clamp(weight, 0, 1);

    public float GetIKPositionWeight(IKGoal goal) => ik[goal].PositionWeight;

    public float GetIKRotationWeight(IKGoal goal) => ik[goal].RotationWeight;

    public Quaternion GetIKRotation(IKGoal goal) => Skeleton?.Bone(IKPass.EndOf(goal))?.Rotation ?? Transform.Rotation;

    /// <summary>How much to look at the look-at point: overall, with the chest, with the head; and how much to hold back.</summary>
    /// <remarks>The rig has no eyes: their weight is taken and has no effect.</remarks>
    public void SetLookAtWeight(float weight, float bodyWeight = 0, float headWeight = 1, float eyesWeight = 0, float clampWeight = 0.5f) =>
        ik.SetLook(weight, bodyWeight, headWeight, clampWeight);

    public void SetLookAtPosition(Vector3 position) => ik.SetLookPosition(position);

    internal ClipBinding Bind(AnimationClip clip) => Pose.Bind(clip);

    protected internal override void OnEnabled() => Engine.Animation.Register(this);

    protected internal override void OnDisabled() => Engine.Animation.Unregister(this);

    /// <summary>One frame: advance the clips, blend and write the pose, run IK, then fire the events passed.</summary>
    internal void Evaluate(float scaledDelta, float unscaledDelta)
    {
        var delta = (unscaledTime ? unscaledDelta : scaledDelta) * Speed;
        foreach (var layer in layers)
            layer.Advance(delta, pending);
        var buffer = Pose;
        buffer.BeginFrame();
        foreach (var layer in layers)
        {
            buffer.BeginLayer();
            var states = layer.States;
            for (var i = 0; i < states.Count; i++)
                buffer.Accumulate(states[i], Smooth(states[i].Weight));
            buffer.EndLayer(layer.Weight, layer.MaskWeights(buffer));
        }
        buffer.Write();
        if (IKEnabled && Skeleton is { } rig)
            SolveIK(rig);
        FireEvents();
    }

    void SolveIK(Skeleton rig)
    {
        try
        {
            OnIK?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        ik.Apply(rig, Transform);
    }

    void FireEvents()
    {
        // Events may play other clips; those take effect from the next frame.
        for (var i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            try
            {
                if (e.Callback is not null)
                    e.Callback();
                else
                    OnEvent?.Invoke(e.Name!, e.Clip);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        pending.Clear();
    }

    /// <summary>Cross-fades ease in and out; since s(w) + s(1 - w) = 1, a two-clip fade still sums to one.</summary>
    static float Smooth(float w) => w * w * (3 - 2 * w);
}

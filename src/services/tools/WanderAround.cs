/*
 * Adds smooth noise to the local position and angles after each frame's other movement, while
 * wandering is switched on. Each late frame compares the transform with what was written last
 * time, takes a difference as an outside move, and then writes anchor plus noise. StartWandering
 * takes a fresh anchor first, and stopping leaves the object where it stands.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>
/// An idle wobble of position and rotation by smooth noise. When something else moves the object, the wobble
/// re-anchors on the new place instead of pulling it back.
/// </summary>
public sealed class WanderAround : Component
{
    internal bool isWorking;
    internal Vector3 TranslateAmplitude = new(0.2f, 0.2f, 0.2f);
    internal Vector3 RotateAmplitude = new(7, 5, 7);
    internal float TimeScale = 0.1f;
    Vector3 startPosition;
    Vector3 lastPosition;
    Vector3 startAngles;
    Vector3 lastAnlges;
    internal float Offset;

    Vector3 MovementNoiseVector => Scaled(TranslateAmplitude);

    Vector3 RotationNoiseVector => Scaled(RotateAmplitude);

    protected override void OnCreated() => Anchor();

    public void StartWandering()
    {
        Anchor();
        isWorking = true;
    }

    public void StopWandering() => isWorking = false;

    protected override void OnDestroyed() => isWorking = false;

    protected override void OnLateFrame()
    {
        if (!isWorking)
            return;
        // A gap above 0.00001 units (squared, 1e-10) means something else moved the object.
        // Subtracting the current noise makes the next line reproduce that place exactly, so there
        // is no jump.
        if (Vector3.DistanceSquared(Transform.LocalPosition, lastPosition) >= 1e-10f)
            startPosition = Transform.LocalPosition - MovementNoiseVector;
        Transform.LocalPosition = startPosition + MovementNoiseVector;
        lastPosition = Transform.LocalPosition;

        var angles = Transform.LocalEulerAngles;
        if (Vector3.DistanceSquared(angles, lastAnlges) >= 1e-10f)
            startAngles = angles - RotationNoiseVector;
        Transform.LocalEulerAngles = startAngles + RotationNoiseVector;
        lastAnlges = Transform.LocalEulerAngles;
    }

    void Anchor()
    {
        // Must come before the noise vectors are read below, since they depend on it.
        Offset = Engine.Random.Value * 1000;
        startPosition = Transform.LocalPosition - MovementNoiseVector;
        lastPosition = startPosition;
        startAngles = Transform.LocalEulerAngles - RotationNoiseVector;
        lastAnlges = startAngles;
    }

    Vector3 Scaled(Vector3 amplitude)
    {
        var t = Time.Time * TimeScale + Offset;
        // Noise of 0 gives the full positive amplitude, 0.5 gives nothing and 1 the full negative.
        return new Vector3(
            amplitude.X * (1 - 2 * Perlin.Noise(t, 0)),
            amplitude.Y * (1 - 2 * Perlin.Noise(t, 5)),
            amplitude.Z * (1 - 2 * Perlin.Noise(t, 10)));
    }
}

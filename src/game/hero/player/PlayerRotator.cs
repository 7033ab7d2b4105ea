using System.Collections;
using System.Numerics;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// The hero's automatic aim: faces a stop's heading, turns to the right edge of the arc, then sweeps between
/// the edges at a fixed speed, turning back about 5 degrees before each. Stopping it also cancels the turn to
/// the edge, and facing a new heading cancels a return to rest, so nothing turns a walking or dead hero.
/// </summary>
public sealed class PlayerRotator : Component
{
    internal float correctionRotationTime = 0.3f;
    internal float rotationOffset = 28;
    internal float rotationSpeed = 45;
    Quaternion targetRotation = Quaternion.Identity;
    Quaternion rightMaxRotation = Quaternion.Identity;
    Quaternion leftMaxRotation = Quaternion.Identity;
    Routine? sweep;
    Tween? turn;

    public void SetForward(Vector3 forward)
    {
        KillTurn();
        Transform.Forward = forward;
        var r = Transform.Rotation;
        rightMaxRotation = r * Rotations.Yaw(rotationOffset);
        leftMaxRotation = r * Rotations.Yaw(-rotationOffset);
        targetRotation = leftMaxRotation;
    }

    public void StartRotation(Action? onPoseBlended)
    {
        KillTurn();
        turn = Transform.TweenRotation(rightMaxRotation, correctionRotationTime).OnComplete(() =>
        {
            turn = null;
            sweep = StartRoutine(Rotate());
            onPoseBlended?.Invoke();
        });
    }

    public void StopRotation()
    {
        KillTurn();
        StopRoutine(sweep);
    }

    public void RotateToOrigin()
    {
        KillTurn();
        turn = Transform.TweenLocalRotation(Quaternion.Identity, correctionRotationTime);
    }

    IEnumerator Rotate()
    {
        while (true)
        {
            var next = Rotations.RotateTowards(Transform.Rotation, targetRotation, rotationSpeed * Time.DeltaTime);
            // The same turn has two quaternions; keep the one on the target's side, so that the signed test
            // below is never fooled by the other one.
            Transform.Rotation = Quaternion.Dot(next, targetRotation) < 0 ? Quaternion.Negate(next) : next;
            if (IsApproximatelyEqual(Transform.Rotation, targetRotation, 0.001f))
                SwitchDesiredRotation();
            yield return null;
        }
    }

    void SwitchDesiredRotation() =>
        targetRotation = Quaternion.Dot(targetRotation, rightMaxRotation) > 0.999999f ? leftMaxRotation : rightMaxRotation;

    static bool IsApproximatelyEqual(Quaternion currentRotation, Quaternion desiredRotation, float range) =>
        Quaternion.Dot(currentRotation, desiredRotation) > 1 - range;

    void KillTurn()
    {
        turn?.Kill();
        turn = null;
    }
}

/*
 * Wraps one engine camera so it can be switched, aimed and shaken. SetActive acts only on a
 * change, and SetActiveInternal then also cancels a shake that was started earlier. SetShake
 * starts the Shake routine, which drives the camera's gains through tweens made by Ramp. Those
 * tweens and the routine are stopped separately, so code that ends a shake early must deal with
 * both.
 */
using System.Collections;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Vorlyn.Tools;
using Engine = Merrowin.Platform.Cameras;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>One phase's camera: switched on and off as a whole, pointed at a target, and shaken by a noise that ramps.</summary>
public class VirtualCamera : Component
{
    [Header("Setup")]
    internal CameraType type;
    internal Engine.VirtualCamera cm = null!;
    Routine? noiseRoutine;

    public CameraType CameraType => type;

    public Engine.VirtualCamera Camera => cm;

    public bool IsShaking { get; private set; }

    public bool IsActive => Object.ActiveSelf;

    public virtual void SetActive(bool isActive)
    {
        if (IsActive != isActive)
            SetActiveInternal(isActive);
    }

    protected virtual void SetActiveInternal(bool isActive)
    {
        cm.Object.SetActive(isActive);
        if (noiseRoutine is not null)
        {
            StopRoutine(noiseRoutine);
            SetShake(null);
        }
    }

    /// <summary>
    /// One target serves for both aim and position; null clears both.
    /// </summary>
    public void LookAt(Transform? target)
    {
        cm.LookAt = target;
        cm.Follow = target;
    }

    public void ResetLook() => LookAt(null);

    public virtual void SetShake(CameraShake? shake)
    {
        // A ramp still running would carry on after the shake is cut short and leave the camera shaking.
        Tweens.Kill(this);
        // A null shake and a shake without noise both end here, with the gains dropped to 0 at
        // once instead of ramped.
        if (shake?.noise is not { } noise)
        {
            IsShaking = false;
            cm.AmplitudeGain = 0;
            cm.FrequencyGain = 0;
            return;
        }
        // An older routine left running would ramp the gains down and clear IsShaking in the
        // middle of the new shake.
        if (noiseRoutine is not null)
            StopRoutine(noiseRoutine);
        noiseRoutine = StartRoutine(Shake(shake, noise));
    }

    IEnumerator Shake(CameraShake shake, CameraNoise noise)
    {
        // The transition time is split evenly: with 1 second, the gains climb for 0.5 and fall for
        // 0.5.
        var half = shake.transitionTime * 0.5f;
        cm.Noise = noise.shakeNoise;
        IsShaking = true;
        Ramp(noise.amplitudeGain, noise.frequencyGain, half);
        yield return Wait.Seconds(half);
        Ramp(0, 0, half);
        yield return Wait.Seconds(half);
        yield return Wait.Seconds(shake.duration);
        IsShaking = false;
    }

    /// <summary>
    /// Both tweens carry this camera as their target, which is how Tweens.Kill(this) in SetShake
    /// finds them.
    /// </summary>
    void Ramp(float amplitude, float frequency, float duration)
    {
        Tweens.To(() => cm.AmplitudeGain, v => cm.AmplitudeGain = v, amplitude, duration).SetTarget(this);
        Tweens.To(() => cm.FrequencyGain, v => cm.FrequencyGain = v, frequency, duration).SetTarget(this);
    }
}

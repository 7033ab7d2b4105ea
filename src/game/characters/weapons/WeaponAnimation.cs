using Merrowin.Platform.Animation;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>
/// One clip of a weapon, with callbacks fired at the clip's points named "OnStart" and "OnEnd" (else at its start
/// and end). The callbacks are taken as they stand when the clip is played.
/// </summary>
public sealed class WeaponAnimation
{
    internal ClipTransition transition = null!;
    public Action? OnStart;
    public Action? OnEnd;

    public WeaponAnimation()
    {
    }

    public WeaponAnimation(ClipTransition transition) => this.transition = transition;
}

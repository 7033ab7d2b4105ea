using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>Plays a weapon's poses on the body layer of whoever holds it, and arms the clips' callbacks.</summary>
public class WeaponAnimator : Component
{
    internal WeaponAnimations animations = null!;
    AnimatorLayer? body;

    public WeaponAnimations Animations => animations;

    public AnimationState? State => body?.CurrentState;

    public void Initialize(Animator animator) => body = animator.BaseLayer;

    public void Idle() => TryPlay(animations.idle);

    public void Move() => TryPlay(animations.walk);

    public void Aim() => TryPlay(animations.aim);

    public virtual void Attack() => TryPlay(animations.attack);

    /// <summary>Plays any clip on the body directly, without the checks and callbacks of the poses.</summary>
    public AnimationState Play(ClipTransition transition) => Body.Play(transition);

    /// <summary>Plays a pose unless its clip is already the current one, which neither restarts nor re-arms.</summary>
    void TryPlay(WeaponAnimation animation)
    {
        var layer = Body;
        if (layer.CurrentState is { } current && current.Name == animation.transition.Name)
            return;
        var state = layer.Play(animation.transition);
        state.NormalizedTime = 0;
        state.ClearEvents();
        var clip = animation.transition.Clip;
        if (animation.OnStart is { } onStart)
            state.AddEvent(clip.TryGetEvent("OnStart", out var at) ? at : 0, onStart);
        if (animation.OnEnd is { } onEnd)
            state.AddEvent(clip.TryGetEvent("OnEnd", out var at) ? at : 1, onEnd);
    }

    AnimatorLayer Body => body ?? throw new InvalidOperationException($"The weapon animator on '{Name}' was not initialised with an animator");
}

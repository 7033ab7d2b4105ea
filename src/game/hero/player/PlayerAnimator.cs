using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// The hero's poses through the held weapon's animator: the draw stands still and follows the tension, the
/// right hand goes to the string a moment after the aim, and the hero returns to the draw after every shot.
/// </summary>
public sealed class PlayerAnimator : Component
{
    internal Animator animationPlayer = null!;
    internal ClipTransition tension = null!;
    internal ClipTransition weaponTension = null!;
    internal ClipTransition death = null!;
    internal ClipTransition win = null!;
    internal IKView ikView = null!;
    internal float ikTime = 0.15f;
    PlayerView player = null!;
    WeaponAnimator weaponAnimator = null!;
    BowModel? bowModel;

    public void Initialize(PlayerView view, Weapon weapon)
    {
        player = view;
        weaponAnimator = weapon.weaponAnimator;
        weaponAnimator.Initialize(animationPlayer);
        bowModel = weapon.Object.GetInChildren<BowModel>(includeInactive: true);
    }

    public void Idle()
    {
        weaponAnimator.Idle();
        ikView.ResetRightHand();
    }

    public void Move()
    {
        weaponAnimator.Move();
        ikView.ResetRightHand();
    }

    public void Aim()
    {
        Clear();
        weaponAnimator.Animations.aim.OnEnd += StartAiming;
        weaponAnimator.Aim();
    }

    public void UpdateTension(float normalizedTension)
    {
        if (animationPlayer.BaseLayer.CurrentState is not { } state || state.Name != tension.Name)
            return;
        state.NormalizedTime = normalizedTension;
        if (bowModel?.AnimationPlayer.BaseLayer.CurrentState is { } bow)
            bow.NormalizedTime = normalizedTension;
    }

    public void Attack()
    {
        Clear();
        UpdateTension(0);
        ikView.ResetRightHand();
        weaponAnimator.Animations.attack.OnEnd += StartAiming;
        weaponAnimator.Attack();
    }

    public void Death()
    {
        Clear();
        weaponAnimator.Play(death);
        ikView.ResetRightHand();
    }

    /// <summary>The win: a cheer of his own, played on the body directly, so it is never the home screen's stance.</summary>
    public void Win()
    {
        Clear();
        weaponAnimator.Play(win);
        ikView.ResetRightHand();
    }

    public void Stop() => animationPlayer.Stop();

    void Clear()
    {
        weaponAnimator.Animations.aim.OnEnd -= StartAiming;
        weaponAnimator.Animations.attack.OnEnd -= StartAiming;
    }

    void StartAiming()
    {
        weaponAnimator.Play(tension).Speed = 0;
        if (bowModel is not null)
        {
            bowModel.AnimationPlayer.Play(weaponTension).Speed = 0;
            ikView.SetRightHand(bowModel.Target, ikTime);
        }
        UpdateTension(player.Tension);
    }
}

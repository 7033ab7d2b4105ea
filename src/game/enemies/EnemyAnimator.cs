using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Plays the enemy's clips through its weapon's animator, on the enemy's own clock.</summary>
public sealed class EnemyAnimator : Component
{
    internal Animator? animationPlayer;
    internal WeaponAnimator? weaponAnimator;
    internal EnemyTimeProvider? enemyTimeProvider;
    internal ClipTransition? death;

    /// <summary>Takes the model under this object and ties the weapon's clips to the model's animation component.</summary>
    public void Initialize(Weapon weapon, EnemyModel model, EnemyTimeProvider timeProvider)
    {
        model.Transform.SetParent(Transform, keepWorldPlace: false);
        animationPlayer = model.AnimationPlayer;
        weaponAnimator = weapon.weaponAnimator;
        weaponAnimator.Initialize(animationPlayer);
        enemyTimeProvider = timeProvider;
        death = model.Death;
    }

    public void Idle() => weaponAnimator?.Idle();

    public void Move() => weaponAnimator?.Move();

    public void Attack() => weaponAnimator?.Attack();

    public void Death()
    {
        if (death is not null)
            weaponAnimator?.Play(death);
    }

    public void Stop()
    {
        animationPlayer?.Stop();
        Object.SetActive(false);
    }

    // The whole animation component runs on the enemy's clock, so fades slow down with the clips.
    protected override void OnFrame()
    {
        if (animationPlayer is not null && enemyTimeProvider is not null)
            animationPlayer.Speed = enemyTimeProvider.TimeScale;
    }
}

using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Attacks.Types;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Attacks;

/// <summary>Holds the damage, speed and damage type of an attack, and makes attacks with them.</summary>
public abstract class Attacker : Component, IAttacker
{
    protected int damage;
    protected float speed;
    protected DamageType damageType;

    /// <summary>A copy: changing it changes nothing until it is applied.</summary>
    public virtual AttackerConfiguration Configuration => new(damage, speed, damageType);

    public float Speed => speed;

    public virtual void ApplyConfiguration(AttackerConfiguration configuration)
    {
        damage = configuration.damage;
        speed = configuration.speed;
        damageType = configuration.damageType;
    }

    public abstract Attack GenerateAttack();
}

using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>Turns a fast physical impact into a hit on an entity; characters bumping into it do no harm.</summary>
public sealed class EntityCollision : Component
{
    internal Entity entity = null!;
    internal float speedForDamage;
    int characterLayer = -1;

    protected override void OnCreated() => characterLayer = Engine.Physics.Layers.NameToLayer("Character");

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Object.Layer == characterLayer)
            return;
        var velocity = collision.RelativeVelocity;
        if (velocity.LengthSquared() <= speedForDamage * speedForDamage)
            return;
        var wasDead = entity.IsDead;
        entity.TakeHit(new Hit
        {
            damage = 1,
            damageType = DamageType.Collision,
            speed = velocity.Length(),
            direction = collision.Normal,
        });
        // What an impact kills gives way: the body that struck it goes on as it came, so a boulder ploughs through a row.
        if (!wasDead && entity.IsDead && collision.Other.AttachedRigidbody is { IsKinematic: false } striker
            && Object.GetInParent<Rigidbody>() is { } own)
            striker.Velocity = own.Velocity + velocity;
    }
}

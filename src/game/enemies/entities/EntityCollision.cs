using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>Turns a fast physical impact into a hit on an entity; characters bumping into it do no harm.</summary>
public sealed class EntityCollision : Component
{
    internal Entity entity = null!;
    internal float speedForDamage;
    int characterLayer = -1;

    protected override void OnCreated() => characterLayer = PhysicsWorld.For(Engine).Layers.NameToLayer("Character");

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Object.Layer == characterLayer)
            return;
        var velocity = collision.RelativeVelocity;
        if (velocity.LengthSquared() <= speedForDamage * speedForDamage)
            return;
        entity.TakeHit(new Hit
        {
            damage = 1,
            damageType = DamageType.Collision,
            speed = velocity.Length(),
            direction = collision.Normal,
        });
    }
}

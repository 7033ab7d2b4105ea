using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Tests.Combat;

/// <summary>A headless world with one physics step a frame, and targets that stand still and can be killed.</summary>
public class CombatKit
{
    public const float Step = 0.02f;

    public readonly Engine engine = new(new EngineOptions { Seed = 1 });

    public PhysicsWorld World => engine.Physics;

    public Entity Target(Vector3 position, int health = 3, int layer = 0, float radius = 0.5f, DamageType immuneTo = 0, string name = "Target")
    {
        var target = new SceneObject(name, layer);
        target.Transform.Position = position;
        target.Add(new Rigidbody { IsKinematic = true });
        target.Add(new SphereCollider { Radius = radius });
        var entity = target.Add(new Entity { health = health, immuneTo = immuneTo });
        engine.Place(target);
        return entity;
    }

    /// <summary>Runs frames of one physics step each; six of them let a new entity take its first hit.</summary>
    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++)
            engine.Step(Step);
    }
}

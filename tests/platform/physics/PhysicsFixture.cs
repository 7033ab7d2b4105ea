/*
 * Sets up an engine with a fixed seed for the physics tests and records the callbacks their
 * objects receive. Box and Ball create an object, set its position and add its components before
 * placing it in the engine. A test can add a Recorder to the object it gets back, call Run to step
 * the engine, and then read the recorder's lists in the order the callbacks came.
 */
using System.Numerics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Physics;

/// <summary>A headless engine with its physics world, and builders for the bodies the tests drop and cast at.</summary>
sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        Engine = new Engine(new EngineOptions { Seed = 1 });
        World = Engine.Physics;
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public SceneObject Box(Vector3 position, Vector3 size, Rigidbody? body = null, bool trigger = false, int layer = 0, string name = "Box")
    {
        var o = new SceneObject(name, layer);
        o.Transform.Position = position;
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        // Without a body the box has only its collider; Ball differs in that it creates a
        // Rigidbody when none is given.
        if (body is not null)
            o.Add(body);
        return Engine.Place(o);
    }

    public SceneObject Ball(Vector3 position, float radius = 0.5f, Rigidbody? body = null, int layer = 0, string name = "Ball")
    {
        var o = new SceneObject(name, layer);
        o.Transform.Position = position;
        o.Add(new SphereCollider { Radius = radius });
        o.Add(body ?? new Rigidbody());
        return Engine.Place(o);
    }

    /// <summary>
    /// Centred half a unit down and 1 high, so its top face lies at y = 0.
    /// </summary>
    public SceneObject Ground(int layer = 0) => Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: layer, name: "Ground");

    /// <summary>Runs frames of 1/50 s, one physics step each at the default step length.</summary>
    public void Run(float seconds)
    {
        // The small margin keeps rounding in t from adding a frame: 0.1 s gives 5 steps, not 6.
        // Zero or less runs none.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
            Engine.Step(0.02f);
    }
}

/// <summary>Writes down every trigger and contact callback its object receives.</summary>
sealed class Recorder : Component
{
    public List<string> Events { get; } = [];

    public List<(Vector3 RelativeVelocity, Vector3 Normal, Vector3 Point)> Entered { get; } = [];

    public Action<Collision>? OnEnter { get; set; }

    /// <summary>
    /// Names match by prefix too, so "collision enter ball 1" would also count a "ball 10".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"trigger enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Events.Add($"trigger stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"trigger exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"collision enter {collision.Other.Name}");
        Entered.Add((collision.RelativeVelocity, collision.Normal, collision.Point));
        // Runs after both lists are written, so a handler already finds this contact in them.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add($"collision exit {collision.Other.Name}");
}

/*
 * Checks which pairs of colliders report trigger and collision events, and when. Recorder
 * components log the events as text, and the tests compare these logs after running the fixture
 * for a known number of 0.02 s steps. Pairs are ruled out by the layer matrix or by sharing a
 * body, and a pair ends when a collider moves away, is disabled or is destroyed.
 */
using System.Numerics;
using Merrowin.Platform.Physics;

namespace Merrowin.Platform.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_trigger_sees_a_kinematic_body_come_and_go_and_leave_when_disabled_or_destroyed()
    {
        var f = new PhysicsFixture();
        var zone = f.Box(Vector3.Zero, new Vector3(2, 2, 2), trigger: true, name: "Zone");
        var zoneLog = zone.Add(new Recorder());
        var visitor = f.Ball(new Vector3(-5, 0, 0), body: new Rigidbody { IsKinematic = true }, name: "Visitor");
        var visitorLog = visitor.Add(new Recorder());
        var collider = visitor.Require<SphereCollider>();
        f.Run(0.1f);

        visitor.Transform.Position = Vector3.Zero;
        f.Run(0.1f);
        visitor.Transform.Position = new Vector3(5, 0, 0);
        f.Run(0.1f);
        // The visitor is inside for 0.1 s, or five steps: the first reports the enter and the
        // other four a stay. The exit comes in the step after it has moved away.
        Assert.Equal(["trigger enter Visitor", "trigger stay Visitor", "trigger stay Visitor", "trigger stay Visitor", "trigger stay Visitor", "trigger exit Visitor"],
            zoneLog.Events);
        Assert.Equal(1, visitorLog.Count("trigger enter Zone"));

        visitor.Transform.Position = Vector3.Zero;
        f.Run(0.04f);
        collider.Enabled = false;
        f.Run(0.04f);
        collider.Enabled = true;
        f.Run(0.04f);
        visitor.Destroy();
        f.Run(0.1f);

        // The enters come from the first visit, the return and the re-enabled collider. The exits
        // come from leaving, disabling and destroying.
        Assert.Equal(3, zoneLog.Count("trigger enter"));
        Assert.Equal(3, zoneLog.Count("trigger exit"));
        Assert.Equal("trigger exit Visitor", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_trigger_ignores_the_colliders_of_its_own_body_and_layers_that_do_not_touch()
    {
        var f = new PhysicsFixture();
        f.World.Layers.SetCollision(3, 5, false);
        var zone = f.Box(Vector3.Zero, new Vector3(2, 2, 2), trigger: true, layer: 3, name: "Zone");
        var zoneLog = zone.Add(new Recorder());
        var own = zone.AddChild("Own");
        own.Add(new SphereCollider());
        // The body on the zone also takes in the child's sphere, so the zone and Own belong to one
        // body and must not report each other.
        zone.Add(new Rigidbody { IsKinematic = true });
        f.Ball(Vector3.Zero, body: new Rigidbody { IsKinematic = true }, layer: 5, name: "Ghost");
        f.Ball(new Vector3(0.5f, 0, 0), body: new Rigidbody { IsKinematic = true }, layer: 4, name: "Guest");

        f.Run(0.04f);

        // Two steps give one enter and one stay. The exact list also proves that Own and Ghost,
        // which overlap the zone too, were silent.
        Assert.Equal(["trigger enter Guest", "trigger stay Guest"], zoneLog.Events);
    }

    [Fact]
    public void Contacts_obey_the_layer_matrix()
    {
        var f = new PhysicsFixture();
        f.World.Layers.SetCollision(3, 4, false);
        f.Ground(layer: 4);
        var ghost = f.Ball(new Vector3(0, 2, 0), layer: 3);
        var solid = f.Ball(new Vector3(3, 2, 0), layer: 2);

        f.Run(1.5f);

        // With nothing to stop it, 1.5 s of fall is about 11 m, far below the limit.
        Assert.True(ghost.Transform.Position.Y < -2, $"ghost at {ghost.Transform.Position}");
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
        // The pair was switched off as (3, 4) and is asked for as (4, 3): the order of the layers
        // does not matter.
        Assert.False(f.World.Layers.Collides(4, 3));
        Assert.True(f.World.Layers.Collides(4, 2));
    }

    [Fact]
    public void A_callback_may_destroy_its_object_and_the_other_side_still_hears_the_exit()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.Add(new Recorder());
        var ball = f.Ball(new Vector3(0, 1, 0));
        // Both balls end their contact from within its own enter callback, one by destroying the
        // object and the other by disabling the collider. The ground must still get an exit for
        // each.
        ball.Add(new Recorder { OnEnter = c => ball.Destroy() });
        var other = f.Ball(new Vector3(3, 1, 0), name: "Other");
        other.Add(new Recorder { OnEnter = c => other.Require<SphereCollider>().Enabled = false });

        f.Run(1.5f);

        Assert.True(ball.IsDestroyed);
        Assert.Equal(1, groundLog.Count("collision exit Ball"));
        Assert.Equal(1, groundLog.Count("collision exit Other"));
        // Without a collider the second ball falls on through the ground.
        Assert.True(other.Transform.Position.Y < -1);
    }
}

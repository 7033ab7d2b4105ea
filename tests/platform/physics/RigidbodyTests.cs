/*
 * Checks how rigid bodies move: falling and landing, impulses, velocity changes, refused input and
 * kinematic pushing. Scenes are built with the physics fixture and advanced by its Run or by
 * stepping the engine, and the results are compared with hand-worked mechanics. The ranges leave
 * room for the error of stepped integration and for the solver's small overlaps. Contact reports
 * are read from Recorder components placed on both sides of a collision.
 */
using System.Numerics;
using Merrowin.Platform.Physics;

namespace Merrowin.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_ball_falls_onto_a_static_box_rests_there_and_reports_the_impact()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.Add(new Recorder());
        var ball = f.Ball(new Vector3(0, 3, 0));
        var ballLog = ball.Add(new Recorder());

        f.Run(3);

        // The ground's top is at y = 0 and the ball's radius is 0.5, so a resting centre sits near
        // 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(ball.Require<Rigidbody>().Velocity.Length() < 0.1f);
        // A count of one also shows that the resting contact does not enter again during the
        // remaining steps.
        Assert.Equal(1, ballLog.Count("collision enter Ground"));
        Assert.Equal(1, groundLog.Count("collision enter Ball"));
        // It fell 2.5 m: about 7 m/s at the impact. The ground moves up relative to the ball, and pushes it up.
        var (relative, normal, point) = ballLog.Entered[0];
        Assert.InRange(relative.Y, 5.5f, 8f);
        Assert.True(Vector3.Dot(normal, Vector3.UnitY) > 0.95f, $"normal {normal}");
        Assert.InRange(point.Y, -0.1f, 0.1f);
        var seenByGround = groundLog.Entered[0];
        // Each side gets the other's velocity relative to its own, so the ground sees the same
        // impact with velocity and normal reversed.
        Assert.InRange(seenByGround.RelativeVelocity.Y, -8f, -5.5f);
        Assert.True(Vector3.Dot(seenByGround.Normal, -Vector3.UnitY) > 0.95f);
    }

    /// <summary>
    /// The lengths run from 2.5 fixed steps in a frame, where the remainder must carry over to the
    /// next frame, to 250 steps in a frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.005f)]
    [InlineData(0.0002f)]
    public void A_free_fall_follows_gravity_at_any_step_length(float step)
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(new Vector3(0, 10, 0));
        f.Engine.Time.FixedDeltaTime = step;

        // Ten frames of 0.05 s make 0.5 s of fall: 0.5 * 9.81 * 0.25 is about 1.23 m, and the
        // speed reaches about 4.9 m/s. Both may be off by 5%.
        for (var i = 0; i < 10; i++)
            f.Engine.Step(0.05f);

        var fallen = 10 - ball.Transform.Position.Y;
        Assert.InRange(fallen, 0.5f * 9.81f * 0.25f * 0.95f, 0.5f * 9.81f * 0.25f * 1.05f);
        Assert.InRange(ball.Require<Rigidbody>().Velocity.Y, -9.81f * 0.5f * 1.05f, -9.81f * 0.5f * 0.95f);
    }

    [Fact]
    public void An_impulse_off_centre_spins_the_body_unless_its_rotation_is_locked()
    {
        var f = new PhysicsFixture();
        var free = f.Box(new Vector3(0, 5, 0), Vector3.One, new Rigidbody { UseGravity = false, Mass = 2 });
        var locked = f.Box(new Vector3(5, 5, 0), Vector3.One, new Rigidbody { UseGravity = false, Mass = 2, FreezeRotation = true });
        f.Run(0.02f);

        // The push is along +z at a point 0.5 to the +x side, so the torque is (0.5, 0, 0) x (0,
        // 0, 4) = (0, -2, 0) and the free box turns with a negative Y spin.
        foreach (var o in new[] { free, locked })
            o.Require<Rigidbody>().AddImpulse(new Vector3(0, 0, 4), o.Transform.Position + new Vector3(0.5f, 0, 0));
        f.Run(0.5f);

        var spin = free.Require<Rigidbody>().AngularVelocity;
        Assert.True(spin.Y < -1f, $"spin {spin}");
        // An impulse of 4 on a mass of 2 gives 2 m/s, and the offset does not lessen it.
        Assert.InRange(free.Require<Rigidbody>().Velocity.Z, 1.9f, 2.1f);
        Assert.True(Quaternion.Dot(free.Transform.Rotation, Quaternion.Identity) < 0.99f);
        Assert.Equal(Vector3.Zero, locked.Require<Rigidbody>().AngularVelocity);
        // The absolute value is taken because a quaternion and its negative stand for the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(locked.Transform.Rotation, Quaternion.Identity)) > 0.99999f);
        Assert.InRange(locked.Require<Rigidbody>().Velocity.Z, 1.9f, 2.1f);
    }

    [Fact]
    public void A_velocity_change_ignores_the_mass_and_values_that_are_not_finite_are_refused()
    {
        var f = new PhysicsFixture();
        var heavy = f.Ball(new Vector3(0, 5, 0), body: new Rigidbody { UseGravity = false, Mass = 50 });
        f.Run(0.02f);
        var body = heavy.Require<Rigidbody>();

        // Were this divided by the mass of 50, the body would reach only 0.06 m/s.
        body.AddVelocityChange(new Vector3(3, 0, 0));
        // The four calls from here on carry NaN or infinity and must leave the body as it was: it
        // keeps its 3 m/s and is near x = 3 after one second.
        body.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        body.Velocity = new Vector3(float.PositiveInfinity, 0, 0);
        body.MovePosition(new Vector3(float.NaN, 1, 1));
        heavy.Transform.Position = new Vector3(float.NaN, 0, 0);
        f.Run(1);

        Assert.InRange(body.Velocity.X, 2.99f, 3.01f);
        Assert.InRange(heavy.Transform.Position.X, 2.9f, 3.1f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_moves_and_shoves_a_dynamic_one()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var pusher = f.Box(new Vector3(-3, 0.5f, 0), Vector3.One, new Rigidbody { IsKinematic = true });
        var crate = f.Box(new Vector3(0, 0.5f, 0), Vector3.One, new Rigidbody(), name: "Crate");
        f.Run(0.5f);

        var body = pusher.Require<Rigidbody>();
        // The target advances 0.04 m per 0.02 s step, which is 2 m/s. The pusher meets the crate
        // when its centre reaches x = -1, about halfway.
        for (var i = 1; i <= 100; i++)
        {
            body.MovePosition(new Vector3(-3 + i * 0.04f, 0.5f, 0));
            f.Engine.Step(0.02f);
        }

        Assert.InRange(pusher.Transform.Position.X, 0.99f, 1.01f);
        // The pusher ends at x = 1 with its front face at 1.5, so a crate pushed ahead of it has
        // its centre near 2. A centre below 1.5 would mean it was passed through.
        Assert.True(crate.Transform.Position.X > 1.5f, $"crate at {crate.Transform.Position}");
    }
}

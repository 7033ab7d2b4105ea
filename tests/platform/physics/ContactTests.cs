using System.Numerics;
using Merrowin.Platform.Physics;

namespace Merrowin.Platform.Tests.Physics;

public sealed class ContactTests
{
    public enum Kind
    {
        Static,
        Kinematic,
        Dynamic,
    }

    /// <summary>
    /// A light, damped body thrown at a box. A continuously colliding one is stopped a hair short of the box by a
    /// point the solver predicted; that is a contact all the same.
    /// </summary>
    [Theory]
    [InlineData(Kind.Static, true)]
    [InlineData(Kind.Kinematic, true)]
    [InlineData(Kind.Dynamic, true)]
    [InlineData(Kind.Kinematic, false)]
    [InlineData(Kind.Dynamic, false)]
    public void A_thrown_body_and_what_it_strikes_both_hear_the_impact(Kind kind, bool continuous)
    {
        var f = new PhysicsFixture();
        f.World.Gravity = Vector3.Zero;
        var target = f.Box(new Vector3(4, 0, 0), Vector3.One, kind == Kind.Static ? null : new Rigidbody { IsKinematic = kind == Kind.Kinematic }, name: "Target");
        var targetLog = target.Add(new Recorder());
        var body = new Rigidbody { Mass = 1.5f, Drag = 4.5f, ContinuousCollision = continuous };
        var thrown = f.Ball(Vector3.Zero, body: body, name: "Thrown");
        var thrownLog = thrown.Add(new Recorder());
        f.Run(0.1f);

        body.AddVelocityChange(new Vector3(25, 0, 0));
        f.Run(1);

        Assert.Equal(1, thrownLog.Count("collision enter Target"));
        Assert.Equal(1, targetLog.Count("collision enter Thrown"));
        // The drag left it some 13 m/s at the box, which came at it from +x and pushed it back.
        var (relative, normal, _) = thrownLog.Entered[0];
        Assert.InRange(-relative.X, 10, 16);
        Assert.True(Vector3.Dot(normal, -Vector3.UnitX) > 0.95f, $"normal {normal}");
        Assert.InRange(targetLog.Entered[0].RelativeVelocity.X, 10, 16);
        Assert.True(thrown.Transform.Position.X < target.Transform.Position.X - 0.9f, $"went through to {thrown.Transform.Position}");
    }
}

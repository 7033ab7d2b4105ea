/*
 * Fixes the conventions of a transform on scene objects that no engine runs: angles in degrees, a
 * positive yaw from +Z towards +X, and world values composed through the parent. Setters must
 * ignore a direction or value they cannot use. Vectors are compared by distance through
 * AssertNear, since trigonometry leaves small errors.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void A_positive_yaw_turns_the_forward_to_the_right()
    {
        var t = new SceneObject().Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.UnitX, t.Forward);
        AssertNear(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void World_values_follow_the_parent_and_survive_reparenting()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = parent.AddChild("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        // The parent's yaw of 90 turns the local (0, 0, 2) into (2, 0, 0), and its position adds
        // 10, which gives 12.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);

        child.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 200, 0)]
    [InlineData(10, 45, 20)]
    [InlineData(350, 120, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = new SceneObject().Transform;
        back.LocalEulerAngles = t.LocalEulerAngles;
        // Directions are compared, not angles, because different Euler triples can describe one
        // rotation.
        AssertNear(t.Forward, back.Forward);
        AssertNear(t.Up, back.Up);
    }

    [Fact]
    public void A_zero_forward_or_a_non_finite_value_keeps_what_was_there()
    {
        var t = new SceneObject().Transform;
        t.Forward = new Vector3(1, 0, 1);
        var heading = t.Forward;

        t.Forward = Vector3.Zero;
        t.Position = new Vector3(float.NaN, 0, 0);
        t.Rotation = new Quaternion(float.NaN, 0, 0, 1);

        AssertNear(heading, t.Forward);
        Assert.Equal(Vector3.Zero, t.Position);
    }

    /// <summary>
    /// A NaN component makes the distance NaN and the comparison false, so a non-finite result
    /// fails here.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

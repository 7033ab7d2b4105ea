/*
 * Checks the rotation helpers, which work in degrees: a bounded turn towards a target, the snap
 * onto a target that is nearly reached, and the factor from radians to degrees.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Scenes;

public sealed class RotationsTests
{
    [Theory]
    [InlineData(10f, 4f, 4f)]
    [InlineData(-30f, 12.5f, 12.5f)]
    [InlineData(10f, 25f, 10f)]
    [InlineData(170f, 1000f, 170f)]
    public void Rotating_towards_turns_by_the_step_and_never_past_the_target(float apart, float step, float turned)
    {
        var from = Rotations.Yaw(15);
        var to = from * Rotations.Yaw(apart);
        var next = Rotations.RotateTowards(from, to, step);
        Assert.Equal(turned, Rotations.AngleBetween(from, next), 2);
        // Measuring what is left also checks the direction: for -30 and a step of 12.5 it must be
        // 17.5, while a turn the wrong way would leave 42.5.
        Assert.Equal(MathF.Abs(apart) - turned, Rotations.AngleBetween(next, to), 2);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.15f)]
    public void A_rotation_within_a_hair_of_the_target_lands_on_it_whatever_the_step(float apart)
    {
        var to = Rotations.Yaw(apart);
        Assert.Equal(to, Rotations.RotateTowards(Quaternion.Identity, to, 0.01f));
        // A quaternion and its negation are the same rotation; the target must come back with the
        // sign it was given.
        Assert.Equal(to, Rotations.RotateTowards(Quaternion.Identity, -to, 0.01f) * -1);
    }

    [Fact]
    public void Degrees_per_radian_is_the_float_nearest_its_true_value()
    {
        Assert.Equal(180.0 / Math.PI, Rotations.Rad2Deg, 2e-6);
        Assert.Equal(90f, MathF.PI / 2 * Rotations.Rad2Deg);
    }
}

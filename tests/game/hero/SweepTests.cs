/*
 * Drives the hero's aim rotator frame by frame, without a weapon or a foe, and measures where it
 * points. The order of calls matters: SetForward gives the heading, StartRotation turns to an edge
 * and then sweeps, and its callback tells that the sweep has begun.
 */
using System.Numerics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Tests.Combat;

public sealed class SweepTests : CombatKit
{
    PlayerRotator Rotator()
    {
        var hero = engine.Place(new SceneObject("Hero"));
        var rotator = hero.AddChild(new SceneObject("Aim")).Add(new PlayerRotator { correctionRotationTime = 0.3f, rotationOffset = 28, rotationSpeed = 45 });
        // One frame passes before the rotator is used.
        engine.Step(1f / 60);
        return rotator;
    }

    /// <summary>
    /// Signed degrees from the heading to where the aim points: 0 is straight along it, and 28
    /// either way is the rotationOffset set above.
    /// </summary>
    float Yaw(PlayerRotator rotator, Vector3 heading) => Rotations.SignedAngle(heading, rotator.Transform.Forward, Vector3.UnitY);

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    [InlineData(135f)]
    [InlineData(-179f)]
    public void The_sweep_turns_back_near_both_edges_for_every_heading(float headingDegrees)
    {
        var rotator = Rotator();
        var heading = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(headingDegrees));
        var started = false;
        rotator.SetForward(heading);
        rotator.StartRotation(() => started = true);
        var yaws = new List<float>();
        for (var i = 0; i < 60 * 6; i++)
        {
            engine.Step(1f / 60);
            // The first turn to the edge is not measured. If the callback never came, the list
            // would stay empty and Max would throw.
            if (started)
                yaws.Add(Yaw(rotator, heading));
        }

        Assert.InRange(yaws.Max(), 22f, 28.01f);
        Assert.InRange(yaws.Min(), -28.01f, -22f);
        // It keeps swinging: the last seconds still cross the middle both ways.
        var late = yaws.Skip(yaws.Count / 2).ToList();
        Assert.True(late.Max() > 20 && late.Min() < -20);
    }

    [Fact]
    public void Stopping_cancels_the_turn_to_the_edge_and_facing_anew_cancels_a_return_to_rest()
    {
        var rotator = Rotator();
        var called = false;
        rotator.SetForward(Vector3.UnitX);
        rotator.StartRotation(() => called = true);
        engine.Step(1f / 60);
        rotator.StopRotation();
        var held = rotator.Transform.Rotation;
        // Thirty frames are 0.5 s, longer than the 0.3 s correction time, so a turn still running
        // would show.
        for (var i = 0; i < 30; i++)
            engine.Step(1f / 60);
        Assert.False(called);
        Assert.Equal(held, rotator.Transform.Rotation);

        rotator.RotateToOrigin();
        engine.Step(1f / 60);
        rotator.SetForward(-Vector3.UnitX);
        for (var i = 0; i < 30; i++)
            engine.Step(1f / 60);
        Assert.Equal(-1, rotator.Transform.Forward.X, 3);
    }
}

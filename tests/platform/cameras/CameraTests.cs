/*
 * Checks how a CameraBrain picks among virtual cameras, blends between them and takes over their
 * view. The constructor places one brain with a linear one-second blend, so expected values follow
 * directly from elapsed time. Each test places virtual cameras at fixed positions, steps the
 * engine by sixtieths of a second, then reads the brain's or the camera's transform. Follow,
 * look-at and noise are covered the same way, and Perlin noise is also tested without the engine.
 */
using System.Numerics;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Platform.Tests.Cameras;

public class CameraTests
{
    const float Frame = 1f / 60;
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly CameraBrain brain;

    public CameraTests()
    {
        var main = new SceneObject("Main Camera");
        brain = main.Add(new CameraBrain { blendTime = 1, blendEase = Ease.Linear });
        engine.Place(main);
    }

    VirtualCamera Camera(string name, Vector3 position, int priority, float fov = 58)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var camera = o.Add(new VirtualCamera { priority = priority, fieldOfView = fov });
        engine.Place(o);
        return camera;
    }

    void Run(float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a frame: Run(0.5f) is
        // meant to be 30 steps.
        for (var t = 0f; t < seconds - 1e-5f; t += Frame)
            engine.Step(Frame);
    }

    [Fact]
    public void BrainCutsToTheFirstCameraThenBlendsToAHigherOne()
    {
        var home = Camera("Home", new Vector3(0, 2, -4), priority: 10, fov: 40);
        engine.Step(Frame);
        Assert.Same(home, brain.ActiveCamera);
        Assert.False(brain.IsBlending);
        Assert.Equal(home.Transform.Position, brain.Transform.Position);

        var game = Camera("Game", new Vector3(0, 10, -6), priority: 20, fov: 60);
        // Halfway through the blend, height is between 2 and 10, so 6, and field of view between
        // 40 and 60, so 50. The 0.55 s that follow carry it past the full second.
        Run(0.5f);
        Assert.Same(game, brain.ActiveCamera);
        Assert.True(brain.IsBlending);
        Assert.Equal(6, brain.Transform.Position.Y, 1);
        Assert.Equal(50, brain.FieldOfView, 0);
        Run(0.55f);
        Assert.False(brain.IsBlending);
        Assert.Equal(game.Transform.Position, brain.Transform.Position);

        // Deactivating the higher camera hands control back to the lower one through a new blend,
        // not a cut like the very first pick.
        game.Object.SetActive(false);
        engine.Step(Frame);
        Assert.Same(home, brain.ActiveCamera);
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void TheCameraThatDrawsTakesTheBrainsFieldOfView()
    {
        var lens = brain.Object.Add(new Merrowin.Platform.Graphics.Camera());
        Camera("End", new Vector3(0, 2, -4), priority: 10, fov: 42);
        engine.Step(Frame);
        Assert.Equal(42, lens.FieldOfView);
    }

    [Fact]
    public void FollowDampingLagsBehindAndCatchesUp()
    {
        var hero = engine.Place(new SceneObject("Hero"));
        var camera = Camera("Game", Vector3.Zero, priority: 10);
        camera.Follow = hero.Transform;
        camera.LookAt = hero.Transform;
        camera.followDamping = 0.5f;
        // The first step puts the camera straight at its offset from the hero, without damping,
        // which gives the later lag a known starting point.
        engine.Step(Frame);
        Assert.Equal(camera.followOffset, camera.Transform.Position);

        hero.Transform.Position = new Vector3(0, 0, 10);
        engine.Step(Frame);
        // The hero jumped 10 units; after one frame the camera may have covered only 0.1 to 1 of
        // them. Five seconds, ten times the damping value, must close the gap to two decimals.
        var moved = camera.Transform.Position.Z - camera.followOffset.Z;
        Assert.InRange(moved, 0.1f, 1f);
        Run(5);
        Assert.Equal(10 + camera.followOffset.Z, camera.Transform.Position.Z, 2);
        var toHero = Vector3.Normalize(hero.Transform.Position - camera.Transform.Position);
        Assert.Equal(1, Vector3.Dot(camera.Transform.Forward, toHero), 3);
    }

    [Fact]
    public void HeadingSpaceOffsetsTurnWithTheTarget()
    {
        var hero = engine.Place(new SceneObject("Hero"));
        hero.Transform.Rotation = Rotations.Yaw(90);
        var camera = Camera("Game", Vector3.Zero, priority: 10);
        camera.Follow = camera.LookAt = hero.Transform;
        camera.followSpace = FollowSpace.TargetHeading;
        camera.followOffset = new Vector3(0, 9.5f, -6.5f);
        camera.lookAtOffset = new Vector3(0, 0, 4.4f);
        // A yaw of 90 turns the hero's forward axis to +X, so the follow offset (0, 9.5, -6.5)
        // becomes (-6.5, 9.5, 0) and the look-at point (4.4, 0, 0). The view then runs 10.9 across
        // and 9.5 down, and atan(9.5 / 10.9) is about 41 degrees of pitch.
        engine.Step(Frame);
        Assert.Equal(new Vector3(-6.5f, 9.5f, 0), camera.Transform.Position, new Tolerance(1e-3f));
        Assert.Equal(41, Rotations.ToEuler(camera.Transform.Rotation).X, 0);
        Assert.Equal(90, Rotations.ToEuler(camera.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void AWideTurnBetweenTwoCamerasOnOneTargetKeepsTheTargetInView()
    {
        // A low view of the hero's face, then one high over his shoulder: a straight blend passes over his head.
        var hero = engine.Place(new SceneObject("Hero"));
        var home = Camera("Home", new Vector3(1.2f, 1.5f, 4.6f), priority: 10, fov: 45);
        home.LookAt = hero.Transform;
        home.lookAtOffset = new Vector3(0, 1.25f, 0);
        engine.Step(Frame);
        var game = Camera("Game", new Vector3(0, 9.5f, -6.5f), priority: 20);
        game.LookAt = hero.Transform;
        game.lookAtOffset = new Vector3(0, 0, 3);
        // Sixty frames cover the whole one-second blend. In each one a point one unit above the
        // hero's origin must lie within 20 degrees of the view axis, and the brain must stay more
        // than 3.5 units from the hero.
        for (var i = 0; i < 60; i++)
        {
            engine.Step(Frame);
            var toHero = Vector3.Normalize(hero.Transform.Position + new Vector3(0, 1, 0) - brain.Transform.Position);
            Assert.True(Vector3.Dot(brain.Transform.Forward, toHero) > MathF.Cos(20 * MathF.PI / 180), $"frame {i}");
            Assert.True(Vector3.Distance(brain.Transform.Position, hero.Transform.Position) > 3.5f, $"frame {i}");
        }
    }

    [Fact]
    public void LookAtATargetOnTheCameraKeepsTheHeading()
    {
        var camera = Camera("Close", new Vector3(1, 1, 1), priority: 10);
        camera.Transform.Rotation = Rotations.Yaw(30);
        var target = engine.Place(new SceneObject("Target"));
        // With both at the same point the look direction has zero length and cannot be normalized,
        // so the earlier yaw of 30 has to survive.
        target.Transform.Position = camera.Transform.Position;
        camera.LookAt = target.Transform;
        Run(0.2f);
        Assert.Equal(30, Rotations.AngleBetween(Quaternion.Identity, brain.Transform.Rotation), 2);
    }

    [Fact]
    public void NoiseShakesAroundThePlacementAndStopsAtZeroGain()
    {
        var camera = Camera("Shaky", new Vector3(0, 5, 0), priority: 10);
        camera.Noise = NoiseProfile.Shake;
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            engine.Step(Frame);
            // The shake shows in the brain's state and not in the camera's own transform, so the
            // difference is the noise alone, bounded by the length of the profile's amplitude.
            var offset = brain.State.Position - camera.Transform.Position;
            Assert.True(offset.Length() <= NoiseProfile.Shake.PositionAmplitude.Length() + 1e-4f);
            seen.Add(brain.State.Position);
        }
        Assert.True(seen.Count > 20);
        camera.AmplitudeGain = 0;
        engine.Step(Frame);
        Assert.Equal(camera.Transform.Position, brain.State.Position);
    }

    [Fact]
    public void PerlinNoiseIsSmoothAndWithinRange()
    {
        var previous = Perlin.Noise(0.05f, 3);
        for (var x = 0.1f; x < 20; x += 0.05f)
        {
            var value = Perlin.Noise(x, 3);
            Assert.InRange(value, 0, 1);
            Assert.True(MathF.Abs(value - previous) < 0.1f);
            previous = value;
        }
        // Gradient noise is zero at whole-number coordinates, which is the middle of the 0 to 1
        // range.
        Assert.Equal(0.5f, Perlin.Noise(4, 7), 5);
        Assert.Equal(Perlin.Noise(1.3f, 2.7f), Perlin.Noise(1.3f, 2.7f));
    }

    sealed class Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash code, so a
        /// constant is used; a hash of the coordinates could separate two near values.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

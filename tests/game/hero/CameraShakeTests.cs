/*
 * Steps an engine at 60 frames a second and reads the noise gains that a shake leaves on the
 * camera's placement. Camera builds the pair under test, a phase camera and the placement it
 * drives, on one object.
 */
using Merrowin.Platform;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;
using PhaseCamera = Vorlyn.Tavrin.Cameras.VirtualCamera;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Tests.Hero;

public sealed class CameraShakeTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });

    static readonly CameraShake Shake = new()
    {
        noise = new CameraNoise { amplitudeGain = 2, frequencyGain = 3, shakeNoise = NoiseProfile.Shake },
    };

    PhaseCamera Camera()
    {
        var o = engine.Place(new SceneObject("Game Camera"));
        var camera = o.Add(new PhaseCamera { type = CameraType.Game, cm = o.Add(new Placement()) });
        // Starts from no shake, so the gains read later come from the shake a test sets.
        camera.SetShake(null);
        return camera;
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            engine.Step(1f / 60);
    }

    [Fact]
    public void A_shake_ramps_up_and_down_and_counts_as_shaking_until_its_rest_is_over()
    {
        var camera = Camera();
        camera.SetShake(Shake);
        // After 9 frames (0.15 s) the gain is at its peak of 2; after 21 (0.35 s) it is back to 0
        // while the rest still counts as shaking; after 61 (about 1 s) the rest is over.
        Frames(9);
        Assert.Equal(2, camera.Camera.AmplitudeGain, 2);
        Frames(12);
        Assert.Equal(0, camera.Camera.AmplitudeGain, 3);
        Assert.True(camera.IsShaking);
        Frames(40);
        Assert.False(camera.IsShaking);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void Switching_a_camera_off_mid_shake_leaves_it_still_when_it_comes_back(int framesIntoTheShake)
    {
        var camera = Camera();
        camera.SetShake(Shake);
        Frames(framesIntoTheShake);
        camera.SetActive(false);
        Frames(2);
        camera.SetActive(true);
        Frames(60);

        Assert.False(camera.IsShaking);
        Assert.Equal(0, camera.Camera.AmplitudeGain);
        Assert.Equal(0, camera.Camera.FrequencyGain);
    }
}

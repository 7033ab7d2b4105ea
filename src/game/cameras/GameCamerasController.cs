/*
 * Keeps one virtual camera type active at a time and lets callers shake it or wait for the view to
 * settle. SwitchCameraTo changes the active camera, and ExecuteAfterBlend, called after it, runs
 * an action once the main camera's brain has stopped blending.
 */
using System.Collections;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Cameras;

/// <summary>The game scene's cameras: one per phase of a level, switched by type, with shakes and a wait for blends.</summary>
public sealed class GameCamerasController : InjectableView<GameCamerasController>
{
    internal CameraShake[] shakes = [];
    internal List<VirtualCamera> cameras = [];
    CameraBrain? brain;

    public Camera mainCamera = null!;

    public CameraType CurrentCameraType { get; private set; } = CameraType.None;

    public VirtualCamera? CurrentCamera { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        mainCamera = Camera.Main ?? Engine.FindAll<Camera>().First(c => c.IsMain);
        brain = mainCamera.Get<CameraBrain>();
    }

    public void SwitchCameraTo(CameraType type)
    {
        foreach (var camera in cameras)
        {
            // With no camera of the type, CurrentCamera keeps its former value while the listed
            // cameras are all turned off.
            if (camera.CameraType == type)
                CurrentCamera = camera;
            camera.SetActive(camera.CameraType == type);
        }
        CurrentCameraType = type;
    }

    public void ExecuteAfterBlend(Action action) => StartRoutine(AfterBlend(action));

    public void ShakeCamera(CameraShakeType shakeType)
    {
        if (shakes.FirstOrDefault(s => s.type == shakeType) is not { } shake)
            return;
        // A camera already shaking is left out, so a second request does not replace its running
        // shake.
        foreach (var camera in cameras.Where(c => c.IsActive && !c.IsShaking))
            camera.SetShake(shake);
    }

    public VirtualCamera GetCamera(CameraType type) => cameras.First(c => c.CameraType == type);

    IEnumerator AfterBlend(Action action)
    {
        // The two waits give the brain time to begin a blend just asked for; without them
        // IsBlending could still be false and the action would run too early.
        yield return null;
        yield return null;
        while (brain is { IsBlending: true })
            yield return null;
        action();
    }
}

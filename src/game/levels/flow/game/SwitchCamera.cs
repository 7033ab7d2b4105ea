using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;

namespace Vorlyn.Tavrin.Flow;

/// <summary>Turns to the camera of a phase and points it at the hero; waits for the blend only when asked to.</summary>
public abstract class SwitchCamera : Command
{
    [Inject]
    public GameCamerasController GameCamerasController { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            GameCamerasController.CurrentCamera?.ResetLook();
            GameCamerasController.SwitchCameraTo(CameraType);
            GameCamerasController.CurrentCamera?.LookAt(Target);
            if (!ShouldBlock)
                return Task.CompletedTask;
            var blended = new TaskCompletionSource();
            GameCamerasController.ExecuteAfterBlend(blended.SetResult);
            return blended.Task;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    protected abstract CameraType CameraType { get; }

    protected abstract Transform Target { get; }

    protected virtual bool ShouldBlock => false;
}

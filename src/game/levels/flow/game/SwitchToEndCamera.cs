/*
 * Points the end camera at the hero, looked up when the command runs, and keeps the base default
 * of not waiting for the blend.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Flow;

public sealed class SwitchToEndCamera : SwitchCamera
{
    [Inject]
    public ILevelViewProvider LevelViewProvider { get; set; } = null!;

    protected override CameraType CameraType => CameraType.End;

    protected override Transform Target => LevelViewProvider.Level.Player.Transform;
}

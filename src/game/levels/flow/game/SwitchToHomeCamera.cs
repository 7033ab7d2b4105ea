/*
 * Points the home camera at the hero without waiting for the blend; PrepareLevelViewCommand must
 * have found the view and spawned him first.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Flow;

public sealed class SwitchToHomeCamera : SwitchCamera
{
    [Inject]
    public ILevelViewProvider LevelViewProvider { get; set; } = null!;

    protected override CameraType CameraType => CameraType.Home;

    protected override Transform Target => LevelViewProvider.Level.Player.Transform;
}

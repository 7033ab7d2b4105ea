using System.Numerics;
using Merrowin.Core;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Cameras;
using Vorlyn.Tavrin.Content.Ui;
using PhaseCamera = Vorlyn.Tavrin.Cameras.VirtualCamera;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Content.Scenes;

/// <summary>
/// What the game scene holds besides its context: the level parent, the cameras of each phase, the interface root
/// and, in debug builds, the fake banner.
/// </summary>
static class GameSceneContent
{
    public static IEnumerable<SceneObject> Build()
    {
        var levels = new SceneObject("Levels");
        levels.Add(new PrefabLevelParent());
        yield return levels;

        var main = new SceneObject("Main Camera");
        main.Add(new Camera { farClip = 160f });
        main.Add(new CameraBrain { blendTime = 0.8f });
        yield return main;

        var cameras = new SceneObject("Cameras");
        cameras.Add(new GameCamerasController
        {
            cameras =
            [
                // Home: low and close, the hero seen from the front with the world and the sky behind him.
                Phase(cameras, CameraType.Home, new(1.2f, 1.5f, 4.6f), FollowSpace.TargetHeading, new(0, 1.25f, 0), 45f),
                // Game: high behind the hero, looking ahead of him so that he stands a quarter up the screen.
                Phase(cameras, CameraType.Game, new(0, 9.5f, -6.5f), FollowSpace.World, new(0, 0, 4.4f), 58f),
                // End: close on the win pose or the fall.
                Phase(cameras, CameraType.End, new(1.6f, 2.4f, 5.2f), FollowSpace.TargetHeading, new(0, 1f, 0), 45f),
            ],
        });
        yield return cameras;

        var ui = new SceneObject("UiRoot");
        ui.Add(new Canvas());
        ui.Add(new RectTransform().Stretch());
        ui.Add(new UiRoot { type = UiRootType.Local, back = PopUps.Backdrop });
        yield return ui;

        // The fake banner stands in for the mediation's banner where the fake provider does: in debug builds.
        if (ModuleTarget.Current.Build == BuildType.Debug)
            yield return BannerRoot();
    }

    /// <summary>The fake banner's own canvas, over every window as a real banner would be.</summary>
    static SceneObject BannerRoot()
    {
        var root = new SceneObject("BannerRoot");
        root.Add(new Canvas { SortOrder = 1000 });
        root.Add(new RectTransform().Stretch());
        root.AddChild(AdTemplates.FakeBannerPanel());
        return root;
    }

    static PhaseCamera Phase(SceneObject parent, CameraType type, Vector3 offset, FollowSpace space, Vector3 lookAtOffset, float fieldOfView)
    {
        var o = parent.AddChild(new SceneObject(type + " Camera"));
        var placement = o.Add(new Placement { followOffset = offset, followSpace = space, lookAtOffset = lookAtOffset, fieldOfView = fieldOfView });
        o.SetActive(false);
        return o.Add(new PhaseCamera { type = type, cm = placement });
    }
}

using System.Numerics;
using Merrowin.Core;
using Merrowin.Platform.Cameras;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Cameras;
using Vorlyn.Tavrin.Content.Hero;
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
        // End: close on the win pose or the fall, from wherever nothing stands between.
        var end = EndCamera(cameras);
        // Game: high behind the hero, looking ahead of him so that he stands a quarter up the screen, and farther
        // ahead while a boss's head would rise under the top bar.
        var game = Phase(cameras, CameraType.Game, new(0, 9.5f, -6.5f), FollowSpace.World, new(0, 0, 4.4f), 58f);
        game.Object.Add(new Headroom { camera = game.Camera, bodies = LayerMask.Of(GameLayers.Enemy) });
        cameras.Add(new GameCamerasController
        {
            cameras =
            [
                // Home: low and close, the hero seen from the front with the world and the sky behind him.
                Phase(cameras, CameraType.Home, new(1.2f, 1.5f, 4.6f), FollowSpace.TargetHeading, new(0, 1.25f, 0), 58f),
                game,
                end,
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

    /// <summary>
    /// A little in front of the hero and to his right, framing him whole in the band of the screen that the end
    /// windows leave clear; if a body or a piece stands in the way, or on the way there, it walks round him, front
    /// and back first where the trail keeps the scenery away, and rises over a crowd that rings him.
    /// </summary>
    static PhaseCamera EndCamera(SceneObject cameras)
    {
        var end = Phase(cameras, CameraType.End, new(1.4f, 2.5f, 4.4f), FollowSpace.World, new(0, 0.7f, 0), EndFieldOfView);
        // Its chooser swings it between stands and eases its distance: the placement only follows.
        (end.Camera.followDamping, end.Camera.lookAtDamping) = (0.05f, 0.05f);
        var (bottom, top) = LevelWindows.ClearOfEndWindows;
        end.Object.Add(new ClearShot
        {
            camera = end.Camera,
            // Along the trail first, where the scenery stands back; in front of him first, to see his face.
            stands =
            [
                new(15, 28), new(-15, 28), new(15, 45), new(-15, 45), new(165, 32), new(-165, 32), new(0, 68),
                new(40, 36), new(-40, 36), new(140, 40), new(-140, 40), new(90, 50), new(-90, 50),
            ],
            blockers = GameLayers.NotThePlayer,
            // Often, since the hero falls and the crowd round him moves while it comes to its place.
            checkTime = 0.1f,
            bottom = bottom + WindowGap,
            top = top - WindowGap,
        });
        return end;
    }

    /// <summary>The end camera's field of view: narrow enough that the hero is not stretched at the band's edges, wide enough to stand close.</summary>
    const float EndFieldOfView = 46f;

    /// <summary>The share of the screen's height kept between the hero and the end windows.</summary>
    const float WindowGap = 0.012f;

    static PhaseCamera Phase(SceneObject parent, CameraType type, Vector3 offset, FollowSpace space, Vector3 lookAtOffset, float fieldOfView)
    {
        var o = parent.AddChild(new SceneObject(type + " Camera"));
        var placement = o.Add(new Placement { followOffset = offset, followSpace = space, lookAtOffset = lookAtOffset, fieldOfView = fieldOfView });
        o.SetActive(false);
        return o.Add(new PhaseCamera { type = type, cm = placement });
    }
}

/*
 * Stands a boss or brute on his spawn point in a shipped area, puts a hero at the stop, and lets
 * the real game camera settle on them. The body's box and the hero's feet are then projected
 * through the camera's state, to check that the top bar hides nothing and the hero stays visible.
 * Unlike a fixed projection, this follows whatever the camera does to its position, angle and
 * look-ahead.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Content.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Content.Tests.Levels;

/// <summary>The shipped game camera over each world's boss, standing where his area puts him, as he looks.</summary>
public sealed class BossFramingTests
{
    readonly Engine engine = new(new EngineOptions());

    [Theory]
    // the area, the boss's stop among its stops, and whether he is the world's boss or one of its plain brutes
    [InlineData("meadow_5", true)]
    [InlineData("canyon_5", true)]
    [InlineData("tundra_5", true)]
    [InlineData("keep_5", true)]
    [InlineData("tundra_1", false)]
    public void Every_boss_stands_whole_below_the_top_bar_and_the_hero_stays_in_the_picture(string areaId, bool boss)
    {
        var index = new ResourceIndex(Path.Combine(AppContext.BaseDirectory, "Resources"));
        LevelAreas.Register(index);
        var area = engine.Instantiate(index.Load<Template<PrefabArea>>(LevelAreas.Folder + "/" + areaId)!);
        var world = areaId[..areaId.IndexOf('_')];
        // Meadow has no entry of this kind, so null stands for it and its boss is taken from
        // MeadowEnemies below.
        var kind = world == "meadow" ? null : world switch { "canyon" => WorldEnemies.Canyon, "tundra" => WorldEnemies.Tundra, _ => WorldEnemies.Keep };
        // Matches spawns whose Boss flag equals the parameter: true finds the boss's stop, false
        // the first stop with an ordinary enemy.
        var stop = area.Transform.Find("Stops")!.Children.First(s => s.Object.GetAllInChildren<EnemySpawnPoint>().Any(e => e.enemyType.HasFlag(EnemyType.Boss) == boss));
        var spawn = stop.Object.GetAllInChildren<EnemySpawnPoint>().First(e => e.enemyType.HasFlag(EnemyType.Boss) == boss).Transform.Position;
        // A row with false needs a world other than meadow, as the brute comes from kind, which is
        // null there.
        var body = Stand(boss ? kind?.Boss ?? MeadowEnemies.Chieftain : kind!.Big, spawn);
        var hero = engine.Place(new SceneObject("Hero")).Transform;
        hero.Position = stop.Position;
        var camera = GameCamera();
        camera.Follow = hero;
        camera.LookAt = hero;
        // Ninety steps are a second and a half, in which the camera can follow the hero and adjust
        // before it is measured.
        for (var i = 0; i < 90; i++)
            engine.Step(1f / 60);

        var (min, max) = Box(body);
        // The two low bits of corner choose the side: 0 is min x and min z, 1 is max x, 2 is max
        // z, 3 is both. All four are at the top of the box, since perspective can lift any of them
        // highest.
        for (var corner = 0; corner < 4; corner++)
        {
            var top = Screen(camera, new Vector3((corner & 1) == 0 ? min.X : max.X, max.Y, (corner & 2) == 0 ? min.Z : max.Z));
            Assert.True(top.Y < AreaFileTests.TopBar, $"the top of {body.Name}, {max.Y - min.Y:0.00} tall, shows at {top}");
        }
        var feet = Screen(camera, hero.Position);
        Assert.True(feet.Y is > -0.9f and < -0.3f, $"the hero's feet show at {feet}");
        // Over a brute the look-ahead must still be the plain 4.4, so only a boss may change the
        // framing.
        if (!boss)
            Assert.True(Vector3.Distance(new Vector3(0, 0, 4.4f), camera.LookAtOffset) < 1e-3f, $"the camera looks {camera.LookAtOffset} ahead over a brute");
    }

    /// <summary>The game camera as the game scene ships it, alone and live.</summary>
    Placement GameCamera()
    {
        var cameras = GameSceneContent.Build().Single(o => o.Name == "Cameras");
        var game = cameras.Transform.Children.Single(c => c.Object.Name == "Game Camera").Object;
        // Taken out of its parent, the camera can be placed without the other objects under
        // Cameras, and it is activated whatever state it was built in.
        game.Transform.SetParent(null);
        game.SetActive(true);
        return engine.Place(game).Require<Placement>();
    }

    SceneObject Stand(Template<EnemyModel> model, Vector3 at)
    {
        var root = new SceneObject("Enemy", GameLayers.Enemy);
        root.Transform.Position = at;
        // The root carries the layer and a capsule two units tall standing on the ground, while
        // the model hangs below it as a child.
        root.Add(new CapsuleCollider { Radius = 0.55f, Height = 2, Center = new Vector3(0, 1, 0) });
        engine.Place(root);
        var body = engine.Instantiate(model, root.Transform);
        body.Transform.LocalPosition = Vector3.Zero;
        return root;
    }

    /// <summary>The box round a body standing at rest: its skinned meshes' own, not the padded box round their bones.</summary>
    static (Vector3 Min, Vector3 Max) Box(SceneObject body)
    {
        // The box starts inside out, so the first renderer's bounds replace both ends. Without any
        // renderer it would stay that way.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in body.GetAllInChildren<Renderer>())
        {
            var bounds = renderer is SkinnedMeshRenderer { Mesh: { } mesh } ? mesh.Bounds.Transform(renderer.Transform.LocalToWorld) : renderer.WorldBounds;
            (min, max) = (Vector3.Min(min, bounds.Min), Vector3.Max(max, bounds.Max));
        }
        return (min, max);
    }

    /// <summary>Where a point shows on the camera's portrait screen, each axis from -1 to 1.</summary>
    static Vector2 Screen(Placement camera, Vector3 point)
    {
        var state = camera.State;
        var forward = Vector3.Transform(Vector3.UnitZ, state.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, state.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, state.Rotation);
        var d = point - state.Position;
        var depth = Vector3.Dot(d, forward);
        // Dividing by 360 rather than 180 halves the field of view while converting it to radians:
        // 58 degrees gives the tangent of 29.
        var tan = MathF.Tan(state.FieldOfView * MathF.PI / 360f);
        return new(Vector3.Dot(d, right) / (depth * tan * 1080f / 1920f), Vector3.Dot(d, up) / (depth * tan));
    }
}

/*
 * Checks the level area files from both sides: the shipped ones must load into playable areas, and
 * broken ones must fail with a message that names the file and the faulty property. Both go
 * through Index, which registers the area loader on a resource folder, so a test exercises the
 * same parsing whether the folder is the shipped one or a temporary one. The layout tests measure
 * spawns and objectives from their stop, as angle and distance, and GameScreen projects them to
 * the portrait screen.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Content.Worlds;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;

namespace Vorlyn.Tavrin.Content.Tests.Levels;

public sealed class AreaFileTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The foot of the game screen's top bar, on a screen from -1 at the bottom to 1 at the top.</summary>
    internal const float TopBar = 0.82f;

    static ResourceIndex Index(string folder)
    {
        // LevelAreas.Register must run before Load, as it is what teaches the index to turn area
        // files into prefab areas.
        var index = new ResourceIndex(folder);
        LevelAreas.Register(index);
        return index;
    }

    /// <summary>
    /// Names come from the files on disk, sorted for a steady order, so a new area file is tested
    /// without being listed here.
    /// </summary>
    public static TheoryData<string> ShippedAreas() =>
        [.. Directory.GetFiles(Path.Combine(Shipped, LevelAreas.Folder), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    [Theory]
    [MemberData(nameof(ShippedAreas))]
    public void Shipped_areas_put_their_stops_on_the_path_and_their_enemies_ahead_within_the_line_of_fire(string areaId)
    {
        var engine = new Engine(new EngineOptions());
        var template = Index(Shipped).Load<Template<PrefabArea>>(LevelAreas.Folder + "/" + areaId)!;

        var area = engine.Instantiate(template);
        var path = area.Object.GetInChildren<PathComponent>()!;
        var stopObjects = area.Transform.Find("Stops")!.Children;

        Assert.Equal(areaId, area.AreaId);
        Assert.InRange(stopObjects.Count, 2, 4);
        foreach (var stop in stopObjects)
        {
            // The stop is projected onto the path and back; a gap under 0.05 means it stands on
            // the path itself.
            Assert.True(Vector3.Distance(path.GetPointAtDistance(path.GetClosestDistanceAlongPath(stop.Position)), stop.Position) < 0.05f);
            var spawns = stop.Object.GetAllInChildren<EnemySpawnPoint>().ToList();
            Assert.InRange(spawns.Count, 1, 6);
            // At a boss the hero does not sweep, so nobody else may stand with him.
            if (spawns.Any(s => s.enemyType.HasFlag(EnemyType.Boss)))
                Assert.Single(spawns);
            foreach (var spawn in spawns.Select(s => s.Transform))
            {
                var local = spawn.LocalPosition;
                // The limits are 7.5 and 12 with 0.01 of slack for rounding.
                Assert.InRange(local.Length(), 7.49f, 12.01f);
                // X comes first in Atan2, so 0 degrees is straight ahead along z and the sign
                // tells the side: a spawn at x 2, z 8 stands at about 14 degrees.
                Assert.InRange(MathF.Atan2(local.X, local.Z) * 180 / MathF.PI, -20f, 20f);
                // Enemies stand on the flat ground beside the trail.
                var onPath = path.GetPointAtDistance(path.GetClosestDistanceAlongPath(spawn.Position));
                Assert.True(Vector3.Distance(onPath, spawn.Position) < AreaDresser.FlatBeside, $"{spawn.Object.Name} of {stop.Object.Name} stands off the flat ground");
            }
        }
    }

    /// <summary>
    /// From each stop, whatever must die or break there lies within the bow's range and the aim's sweep, and shows
    /// on the game camera's portrait screen (high behind the hero, looking up the world's z), below the top bar;
    /// a boss stands in the middle of it, where the hero faces him without sweeping.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedAreas))]
    public void Shipped_areas_put_everything_to_be_shot_in_reach_of_the_sweep_and_on_screen(string areaId)
    {
        // Distances are held half a unit inside this range, to 13.5, while the angle may use the
        // sweep up to 25 degrees on either side.
        const float range = 14f, sweep = 25f;
        var engine = new Engine(new EngineOptions());
        var area = engine.Instantiate(Index(Shipped).Load<Template<PrefabArea>>(LevelAreas.Folder + "/" + areaId)!);

        foreach (var stop in area.Transform.Find("Stops")!.Children)
        {
            var spawns = stop.Object.GetAllInChildren<EnemySpawnPoint>().ToList();
            var boss = spawns.Any(s => s.enemyType.HasFlag(EnemyType.Boss));
            // Enemies and the stop's objectives are checked alike, since both have to be shot from
            // the same place.
            var targets = spawns.Select(s => s.Transform)
                .Concat(stop.Object.Require<LevelPoint>().Objectives.Select(o => o.Transform));
            foreach (var target in targets)
            {
                var name = $"{target.Object.Name} of {stop.Object.Name}";
                var local = target.LocalPosition;
                // Height is left out: reach is measured on the ground plane, from the target's
                // local x and z.
                Assert.True(new Vector2(local.X, local.Z).Length() < range - 0.5f, $"{name} is out of range");
                Assert.True(MathF.Abs(MathF.Atan2(local.X, local.Z) * 180 / MathF.PI) < sweep, $"{name} is out of the sweep");
                // The point tested is one unit above the target's origin, so it is the body that
                // must be visible and not the spot it stands on.
                var screen = GameScreen(stop.Position, target.Position + new Vector3(0, 1, 0));
                Assert.True(screen.X is > -0.9f and < 0.9f && screen.Y is > -0.95f and < TopBar, $"{name} is off screen at {screen}");
                // This holds for each target at a boss's stop, so an objective placed there must
                // be in the middle too.
                if (boss)
                    Assert.True(MathF.Abs(screen.X) < 0.15f, $"the boss of {stop.Object.Name} stands off the middle, at {screen}");
            }
        }
    }

    /// <summary>Where a point shows on the game camera's screen, each axis from -1 to 1, with the hero at <paramref name="hero"/>.</summary>
    static Vector2 GameScreen(Vector3 hero, Vector3 point)
    {
        // These offsets, the look-ahead of 4.4 and the half angle of 29 degrees stand in for the
        // game camera, so they must change with it or the screen checks measure the wrong picture.
        var eye = hero + new Vector3(0, 9.5f, -6.5f);
        var forward = Vector3.Normalize(hero + new Vector3(0, 0, 4.4f) - eye);
        // Crossing in this order makes right point to positive x when the camera looks along z;
        // swapping the operands would mirror the screen.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var d = point - eye;
        var tan = MathF.Tan(29f * MathF.PI / 180f);
        var depth = Vector3.Dot(d, forward);
        // Dividing by depth gives perspective, and the width is scaled by 1080/1920 for portrait.
        // A point at x 2, y 1, z 10 from the hero has a depth of about 18 and shows at about
        // (0.36, 0.44).
        return new(Vector3.Dot(d, right) / (depth * tan * 1080f / 1920f), Vector3.Dot(d, up) / (depth * tan));
    }

    /// <summary>
    /// Each row pairs an area file with a part of the message it must cause. Rows break one thing
    /// only, such as a stop at 12 on a path 10 long, so the expected text cannot come from another
    /// mistake.
    /// </summary>
    [Theory]
    [InlineData("""{"stops": [{"at": 2}]}""", "Required property 'path'")]
    [InlineData("""{"path": [[0, 0]], "stops": [{"at": 2}]}""", "path: needs at least two points")]
    [InlineData("""{"path": [[0, 0], [0, 10, 3]], "stops": [{"at": 2}]}""", "path[1]: a point is [x, z]")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": []}""", "stops: an area needs at least one stop")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 6}, {"at": 4}]}""", "stops[1].at: 4 must lie beyond")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 12}]}""", "stops[0].at: 12 must lie beyond the stop before it and on the path, which is 10 long")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "enemies": [{"distance": 8, "types": ["Dragon"]}]}]}""", "stops[0].enemies[0].types: \"Dragon\" is none of")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "enemies": [{"distance": 8, "types": []}]}]}""", "stops[0].enemies[0].types: names no enemy kind")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "enemies": [{"distance": 8, "types": ["Basic"], "weapons": ["sling"]}]}]}""", "stops[0].enemies[0].weapons: \"sling\" is none of \"club\", \"axe\", \"bow\"")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "enimies": []}]}""", "'enimies'")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "objectives": [{"kind": "chest", "distance": 8}]}]}""", "stops[0].objectives[0].kind: \"chest\" is none of \"obstacle\", \"cage\", \"hostage\"")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "props": [{"kind": "barrel", "distance": 0}]}]}""", "stops[0].props[0].distance: must be above 0")]
    [InlineData("""{"path": [[0, 0], [0, 10]], "stops": [{"at": 5, "props": [{"distance": 4}]}]}""", "Required property 'kind'")]
    public void A_broken_area_file_names_itself_and_what_is_wrong(string json, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("areas-").FullName;
        // The file has to lie under the same subfolders as shipped areas, because it is loaded by
        // LevelAreas.Folder and the message quotes that path.
        Directory.CreateDirectory(Path.Combine(folder, "Levels", "Generated"));
        File.WriteAllText(Path.Combine(folder, "Levels", "Generated", "broken.json"), json);

        // The error must come out of Load itself, before anything is instantiated.
        var error = Assert.Throws<ResourceException>(() => Index(folder).Load<Template<PrefabArea>>(LevelAreas.Folder + "/broken"));

        Assert.StartsWith("Resources/Levels/Generated/broken.json: ", error.Message);
        Assert.Contains(expected, error.Message);
        Directory.Delete(folder, recursive: true);
    }
}

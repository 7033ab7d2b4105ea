/*
 * Registers a reader for generated area files and the world settings with the resource index, and
 * turns each file into a level. Reading and building are separate stages: Read parses the JSON,
 * lays the path and checks the values at once, while Build runs only when the returned template
 * calls its factory. Build leans on those checks, indexing weapons, parsing enemy kinds and taking
 * the first stop without testing them again. A rule loosened in Check therefore needs matching
 * care in Build.
 */
using System.Numerics;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Newtonsoft.Json;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Objectives;
using Vorlyn.Tavrin.Content.Worlds;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Level.Worlds;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Content.Levels;

/// <summary>
/// Turns the area files under "Levels/Generated" into area templates: the path, the hero's spawn point at its
/// start, the stops on it with their spawn points, and the scenery of its world around it. A file that cannot make an area
/// fails with the file's name and the field at fault.
/// </summary>
public static class LevelAreas
{
    public const string Folder = "Levels/Generated";

    /// <summary>
    /// A key in the file that matches no member raises an error, so a misspelt field is reported
    /// instead of leaving its value silently at the default.
    /// </summary>
    static readonly JsonSerializerSettings Json = new() { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>The enemy weapons an area names, by the ids of their templates.</summary>
    static readonly Dictionary<string, string> EnemyWeaponIds = new()
    {
        ["club"] = EnemyWeapons.ClubId,
        ["axe"] = EnemyWeapons.AxeId,
        ["bow"] = EnemyWeapons.BowId,
    };

    public static void Register(ResourceIndex resources)
    {
        resources.RegisterReader<Template<PrefabArea>>(Folder, Read);
        resources.Register("Settings/" + nameof(WorldSettings), () => new WorldSettings
        {
            Name = nameof(WorldSettings),
            worlds =
            [
                new World { id = "meadow", enemyPresets = MeadowEnemies.Presets() },
                new World { id = "canyon", enemyPresets = WorldEnemies.Canyon.Presets() },
                new World { id = "tundra", enemyPresets = WorldEnemies.Tundra.Presets() },
                new World { id = "keep", enemyPresets = WorldEnemies.Keep.Presets() },
            ],
        });
    }

    /// <summary>
    /// The factory captures the parsed file and path, so every scene it makes is built anew from
    /// the same data without parsing the text again.
    /// </summary>
    public static Template<PrefabArea> Read(string name, string text)
    {
        // Takes what follows the last slash: "Levels/Generated/a1" gives "a1". Without a slash
        // LastIndexOf returns -1, so the slice starts at 0 and keeps the whole name.
        var areaId = name[(name.LastIndexOf('/') + 1)..];
        // Json.NET returns null for empty text and for a bare null literal; both end in this
        // exception.
        var file = JsonConvert.DeserializeObject<AreaFile>(text, Json) ?? throw new InvalidDataException("the file is empty");
        var path = ReadPath(file.Path);
        // Comes after ReadPath because the stops are measured against the finished path's length.
        Check(file, path);
        return new Template<PrefabArea>(areaId, () => Build(areaId, file, path));
    }

    static BezierPath ReadPath(float[][] points)
    {
        if (points.Length < 2)
            throw new InvalidDataException("path: needs at least two points");
        for (var i = 0; i < points.Length; i++)
        {
            // The pattern turns away a null point as well as one with too few or too many numbers;
            // the finite tests keep NaN and infinity out of the curve.
            if (points[i] is not { Length: 2 } p || !float.IsFinite(p[0]) || !float.IsFinite(p[1]))
                throw new InvalidDataException($"path[{i}]: a point is [x, z]");
        }
        // The file's second number is z, not y: [3, 10] becomes (3, 0, 10), so every given point
        // lies at height zero.
        return BezierPath.Through([.. points.Select(p => new Vector3(p[0], 0, p[1]))]);
    }

    static void Check(AreaFile file, BezierPath path)
    {
        // Build looks the same world up again and takes the result as not null.
        if (WorldKits.Find(file.Scenery.World) is null)
            throw new InvalidDataException($"scenery.world: \"{file.Scenery.World}\" is none of {string.Join(", ", WorldKits.All.Select(kit => $"\"{kit.Id}\""))}");
        if (file.Stops.Length == 0)
            throw new InvalidDataException("stops: an area needs at least one stop");
        // Starting from zero with a strict comparison also bars a stop at the very start of the
        // path, where the hero spawns.
        var previous = 0f;
        for (var s = 0; s < file.Stops.Length; s++)
        {
            var stop = file.Stops[s];
            // The negated comparison also catches NaN, which is never greater than anything. On a
            // path 40 long, stops at 12 and 30 pass; 12 and 12 fail at the second, and 41 lies off
            // the end.
            if (!(stop.At > previous) || stop.At > path.Length)
                throw new InvalidDataException($"stops[{s}].at: {stop.At} must lie beyond the stop before it and on the path, which is {path.Length:0.#} long");
            previous = stop.At;
            for (var e = 0; e < stop.Enemies.Length; e++)
            {
                var spawn = stop.Enemies[e];
                if (!(spawn.Distance > 0))
                    throw new InvalidDataException($"stops[{s}].enemies[{e}].distance: must be above 0");
                // An empty list would fold to a mask of zero in Mask, an enemy type with no kind
                // set.
                if (spawn.Types.Length == 0)
                    throw new InvalidDataException($"stops[{s}].enemies[{e}].types: names no enemy kind");
                foreach (var type in spawn.Types)
                {
                    // The match is case-sensitive, as is the Enum.Parse in Mask, so "boss" is
                    // rejected here.
                    if (type is not ("Basic" or "Big" or "Boss"))
                        throw new InvalidDataException($"stops[{s}].enemies[{e}].types: \"{type}\" is none of \"Basic\", \"Big\", \"Boss\"");
                }
                // An empty weapon list passes, and the spawn point then gets an empty list of
                // weapons.
                foreach (var weapon in spawn.Weapons)
                {
                    if (!EnemyWeaponIds.ContainsKey(weapon))
                        throw new InvalidDataException($"stops[{s}].enemies[{e}].weapons: \"{weapon}\" is none of {string.Join(", ", EnemyWeaponIds.Keys.Select(k => $"\"{k}\""))}");
                }
            }
            AreaObjects.Check(stop, $"stops[{s}]");
        }
    }

    static SceneObject Build(string areaId, AreaFile file, BezierPath path)
    {
        var root = new SceneObject(areaId);
        root.Add(new PrefabArea { areaId = areaId });
        var view = root.Add(new LevelView());
        var pathObject = root.AddChild(new SceneObject("Path"));
        view.path = pathObject.Add(new PathComponent { path = path });

        var spawn = root.AddChild(new SceneObject("PlayerSpawnPoint"));
        // Distance zero is the path's start, and the hero looks along its direction there.
        spawn.Transform.SetLocal(path.GetPointAtDistance(0), Heading(path, 0, 0), Vector3.One);
        view.playerSpawnPoint = spawn.Add(new PlayerSpawnPoint());

        var stops = root.AddChild(new SceneObject("Stops"));
        var firing = new List<AreaDresser.FiringLine>();
        for (var s = 0; s < file.Stops.Length; s++)
        {
            var data = file.Stops[s];
            var stop = stops.AddChild(new SceneObject($"Stop {s + 1}"));
            // The hero faces a boss without sweeping and the game camera looks up the world's z, so a boss stop
            // faces up z whatever the path does there: the boss walks in where the camera frames him.
            var facing = data.Enemies.Any(e => e.Types.Contains("Boss")) ? Rotations.Yaw(data.Heading) : Heading(path, data.At, data.Heading);
            // Set before the firing line is recorded below, which reads the position and rotation
            // back from this transform.
            stop.Transform.SetLocal(path.GetPointAtDistance(data.At), facing, Vector3.One);
            var levelPoint = stop.Add(new LevelPoint { movePoint = stop.AddChild(new SceneObject("MovePoint")).Transform });
            view.levelPoints.Add(levelPoint);
            firing.Add(new(stop.Transform.LocalPosition, Vector3.Transform(Vector3.UnitZ, stop.Transform.LocalRotation)));
            for (var e = 0; e < data.Enemies.Length; e++)
            {
                var enemy = data.Enemies[e];
                var point = stop.AddChild(new SceneObject($"Enemy {e + 1}"));
                // Angles are in degrees within the stop's own space: 0 is straight ahead along +z
                // and 90 is along +x. As the point is a child of the stop, turning the stop swings
                // its enemies round with it.
                var direction = Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(enemy.Angle * MathF.PI / 180f));
                // Enemies face the hero.
                point.Transform.SetLocal(direction * enemy.Distance, Rotations.Yaw(enemy.Angle + 180f), Vector3.One);
                levelPoint.enemySpawnPoints.Add(point.Add(new EnemySpawnPoint
                {
                    enemyType = Mask(enemy.Types),
                    weapons = [.. enemy.Weapons.Select(w => EnemyWeaponIds[w])],
                }));
            }
            levelPoint.objectives.AddRange(AreaObjects.Place(stop, data));
        }
        // The first stop exists because Check refuses a file without stops.
        view.cageSpawner = AreaObjects.PlaceCageSpawner(root, view.levelPoints[0].Transform);
        // Comes after the loop because the dresser needs the firing line of every stop.
        root.AddChild(AreaDresser.Build(WorldKits.Find(file.Scenery.World)!, path, firing, file.Scenery));
        return root;
    }

    /// <summary>
    /// Ors the kinds together, starting from zero, so one spawn point can allow several; a repeated
    /// name changes nothing.
    /// </summary>
    static EnemyType Mask(string[] types) => types.Aggregate((EnemyType)0, (mask, type) => mask | Enum.Parse<EnemyType>(type));

    /// <summary>
    /// Atan2 takes x before z, so yaw counts from +z towards +x. A path running along +x gives 90,
    /// and 15 extra degrees make it 105.
    /// </summary>
    static Quaternion Heading(BezierPath path, float distance, float degrees)
    {
        var direction = path.GetDirectionAtDistance(distance);
        return Rotations.Yaw(MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI + degrees);
    }
}

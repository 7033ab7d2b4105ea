using System.Numerics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Level.Objectives;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>
/// The objectives and props of a stop in an area file, placed like its enemies: by distance from the stop and by
/// degrees right of its heading, turned to face the hero.
/// </summary>
public static class AreaObjects
{
    static readonly Dictionary<string, Template> ObjectiveKinds = new()
    {
        ["obstacle"] = Props.Obstacle,
        ["cage"] = Props.EmptyCage,
        ["hostage"] = Props.HostageCage,
    };

    static readonly Dictionary<string, Template> PropKinds = new()
    {
        ["barrel"] = Props.Barrel,
        ["crate"] = Props.Crate,
        ["boulder"] = Props.Boulder,
    };

    /// <summary>Fails with the field at fault when a kind is unknown or a place lies on the stop itself.</summary>
    public static void Check(AreaStop stop, string at)
    {
        Check(stop.Objectives, ObjectiveKinds, $"{at}.objectives");
        Check(stop.Props, PropKinds, $"{at}.props");
    }

    /// <summary>Puts the stop's objectives and props under it; the objectives are returned in file order.</summary>
    public static List<Objective> Place(SceneObject stop, AreaStop data)
    {
        var objectives = data.Objectives.Select((o, i) => stop.AddChild(Build(ObjectiveKinds[o.Kind], o, $"Objective {i + 1}")).Require<Objective>()).ToList();
        for (var i = 0; i < data.Props.Length; i++)
            stop.AddChild(Build(PropKinds[data.Props[i].Kind], data.Props[i], $"Prop {i + 1}"));
        return objectives;
    }

    /// <summary>Where a weapon cage would stand: in the first stop's line of fire, a little to the right.</summary>
    public static CageSpawner PlaceCageSpawner(SceneObject root, Transform firstStop)
    {
        var spawner = root.AddChild(new SceneObject("CageSpawner"));
        spawner.Transform.SetLocal(firstStop.LocalPosition + Vector3.Transform(new Vector3(2.5f, 0, 9), firstStop.LocalRotation), firstStop.LocalRotation * Rotations.Yaw(200), Vector3.One);
        return spawner.Add(new CageSpawner());
    }

    static SceneObject Build(Template template, AreaObject data, string name)
    {
        var o = template.Build();
        o.Name = $"{name} ({data.Kind})";
        var direction = Vector3.Transform(Vector3.UnitZ, Matrix4x4.CreateRotationY(data.Angle * MathF.PI / 180f));
        o.Transform.SetLocal(direction * data.Distance, Rotations.Yaw(data.Angle + 180f + data.Turn), Vector3.One);
        return o;
    }

    static void Check(AreaObject[] objects, Dictionary<string, Template> kinds, string at)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            if (!kinds.ContainsKey(objects[i].Kind))
                throw new InvalidDataException($"{at}[{i}].kind: \"{objects[i].Kind}\" is none of {string.Join(", ", kinds.Keys.Select(k => $"\"{k}\""))}");
            if (!(objects[i].Distance > 0))
                throw new InvalidDataException($"{at}[{i}].distance: must be above 0");
        }
    }
}

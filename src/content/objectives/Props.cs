using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level.Objectives;
using Vorlyn.Tavrin.Level.Objects;
using Vorlyn.Tavrin.Views;
using Vorlyn.Tavrin.Weapons.Pickable;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Content.Objectives;

/// <summary>
/// The templates of what stands in a level besides the enemies: barrels that blow up, an obstacle and cages to
/// break, and loose things that a hit knocks away. Everything that can be shot has a kinematic body, so arrows
/// and blasts find its entity.
/// </summary>
public static class Props
{
    /// <summary>How fast something must strike a barrel, cage or obstacle to count as a hit on it.</summary>
    const float ImpactSpeed = 6f;

    /// <summary>Blows up when shot, and sets off the barrels next to it.</summary>
    public static readonly Template<Barrel> Barrel = Template<Barrel>.Of("Barrel", () =>
    {
        var root = Target("Barrel", health: 1, out var entity);
        var collider = root.Add(new CylinderCollider { Radius = PropModels.BarrelRadius, Height = PropModels.BarrelHeight, Center = new Vector3(0, PropModels.BarrelHeight / 2, 0) });
        var model = root.AddChild(Model("Model", PropModels.Barrel()));
        var blast = root.AddChild(Arrows.Blast(radius: 3.5f, damage: 5));
        blast.Transform.LocalPosition = new Vector3(0, PropModels.BarrelHeight / 2, 0);
        return root.Add(new Barrel { entity = entity, collider = collider, model = model, explosion = blast.Require<Explosion>() });
    });

    /// <summary>A barricade of logs that must be shot to pieces before the hero can go on.</summary>
    public static readonly Template<Obstacle> Obstacle = Template<Obstacle>.Of("Obstacle", () =>
    {
        var root = Target("Obstacle", health: 2, out var entity);
        var collider = root.Add(new BoxCollider { Size = new Vector3(PropModels.BarricadeWidth, PropModels.BarricadeHeight, 0.6f), Center = new Vector3(0, PropModels.BarricadeHeight / 2, 0) });
        var (model, parts) = Breakable(root, PropModels.BarricadeParts());
        return root.Add(new Obstacle { entity = entity, collider = collider, fractures = [model, .. parts] });
    });

    /// <summary>A cage holding a weapon that is the hero's once the cage is shot open.</summary>
    public static readonly Template<Cage> WeaponCage = Template<Cage>.Of("Weapon Cage", () =>
    {
        var (root, cage) = CageBody("Weapon Cage");
        var reward = root.AddChild(new SceneObject("Reward"));
        reward.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        reward.Transform.LocalRotation = Rotations.Yaw(90);
        cage.cageReward = reward.Add(new WeaponReward());
        return cage;
    });

    /// <summary>An empty cage whose breaking gives nothing but clears its stop.</summary>
    public static readonly Template<Cage> EmptyCage = Template<Cage>.Of("Empty Cage", () =>
    {
        var (root, cage) = CageBody("Empty Cage");
        cage.cageReward = root.Add(new EmptyReward());
        return cage;
    });

    /// <summary>
    /// A cage holding a villager, which must be shot open before the hero walks on: a cage objective with an empty
    /// reward, whose villager runs off away from the hero when it breaks.
    /// </summary>
    public static readonly Template<Cage> HostageCage = Template<Cage>.Of("Hostage Cage", () =>
    {
        var (root, cage) = CageBody("Hostage Cage");
        cage.cageReward = root.Add(new EmptyReward());
        var spot = root.AddChild(new SceneObject("Hostage Spot"));
        spot.Transform.LocalPosition = new Vector3(0, 0.18f, 0);
        // The cage faces the hero: its villager runs off behind it and to one side.
        var runTo = root.AddChild(new SceneObject("Run To"));
        runTo.Transform.LocalPosition = new Vector3(-10, 0, -30);
        spot.Add(new CageWithHostage { entity = cage.Entity, hostagePrefabs = [.. Hostages.All], runTowardsPoint = runTo.Transform });
        return cage;
    });

    /// <summary>A grey boulder that an arrow or a blast sends rolling.</summary>
    public static readonly Template<Pushable> Boulder = Template<Pushable>.Of("Boulder", () =>
    {
        // Big enough to stand in the way of an arrow, which flies about 1.5 above the ground.
        const float radius = 0.8f;
        var root = new SceneObject("Boulder");
        Loose(root, mass: 1.5f);
        root.Add(new SphereCollider { Radius = radius, Center = new Vector3(0, radius, 0) });
        root.AddChild(Model("Model", PropModels.Boulder(radius)));
        return root.Add(new Pushable());
    });

    /// <summary>A wooden crate that an arrow or a blast knocks tumbling.</summary>
    public static readonly Template<Pushable> Crate = Template<Pushable>.Of("Crate", () =>
    {
        var root = new SceneObject("Crate");
        Loose(root, mass: 1f);
        root.Add(new BoxCollider { Size = new Vector3(Models.Crate.Size), Center = new Vector3(0, Models.Crate.Size / 2, 0) });
        root.AddChild(Model("Model", Models.Crate.Mesh()));
        return root.Add(new Pushable());
    });

    /// <summary>
    /// A bow turning slowly in a glow over a plinth: the hero takes it by walking into it. Its origin is the bow's
    /// place, <see cref="PickUpHeight"/> above the ground; it is given its bow with <see cref="WeaponPickable.Initialize"/>.
    /// </summary>
    public static readonly Template<WeaponPickable> WeaponPickUp = Template<WeaponPickable>.Of("Weapon Pick-up", () =>
    {
        var root = new SceneObject("Weapon Pick-up");
        root.Add(new SphereCollider { Radius = 1.1f, IsTrigger = true });
        var trigger = root.Add(new TriggerSource());
        var plinth = root.AddChild(Model("Plinth", PropModels.Plinth()));
        plinth.Transform.LocalPosition = new Vector3(0, -PickUpHeight, 0);
        var glow = root.AddChild(new SceneObject("Glow"));
        glow.Transform.SetLocal(new Vector3(0, 0.3f - PickUpHeight, 0), Rotations.LookRotation(Vector3.UnitY), Vector3.One);
        glow.Add(new ParticleEmitter { rate = 14f, looping = true, coneAngle = 25f, minSpeed = 0.4f, maxSpeed = 0.9f, startSize = 0.25f, endSize = 0.05f, minLifetime = 0.8f, maxLifetime = 1.4f, startColor = new Color(1.4f, 1.2f, 0.6f, 0.9f), endColor = new Color(1f, 0.8f, 0.3f, 0f) });
        root.Add(new Enemies.Spin { degreesPerSecond = 90 });
        return root.Add(new WeaponPickable { triggerSource = trigger });
    });

    public const float PickUpHeight = 1.1f;

    /// <summary>A light body that a hit sets moving at once and that comes to rest on its own.</summary>
    internal static void Loose(SceneObject root, float mass) =>
        root.Add(new Rigidbody { Mass = mass, ContinuousCollision = true, Drag = 4.5f, AngularDrag = 3f, IsKinematic = true });

    /// <summary>The body of a cage: its entity, its box, its breaking mesh, and the pieces thrown outward.</summary>
    static (SceneObject Root, Cage Cage) CageBody(string name)
    {
        var root = Target(name, health: 2, out var entity);
        var box = root.Add(new BoxCollider { Size = new Vector3(PropModels.CageWidth, PropModels.CageHeight, PropModels.CageWidth), Center = new Vector3(0, PropModels.CageHeight / 2, 0) });
        var (model, parts) = Breakable(root, PropModels.CageParts());
        model.Object.Add(new FractureGroup { leader = model, followers = parts });
        return (root, root.Add(new Cage { entity = entity, boxCollider = box, fracture = model }));
    }

    /// <summary>
    /// An object that can be shot: a kinematic body, an entity, and fast impacts counted as hits. It stands on the
    /// enemies' layer, so that the hero's aim line marks it as a target as it marks an enemy.
    /// </summary>
    static SceneObject Target(string name, int health, out Entity entity)
    {
        var root = new SceneObject(name, GameLayers.Enemy);
        root.Add(new Rigidbody { IsKinematic = true });
        entity = root.Add(new Entity { health = health });
        root.Add(new EntityCollision { entity = entity, speedForDamage = ImpactSpeed });
        return root;
    }

    static SceneObject Model(string name, Mesh mesh)
    {
        var o = new SceneObject(name);
        o.Add(new MeshRenderer { mesh = mesh, releaseMeshWithRenderer = true });
        return o;
    }

    /// <summary>
    /// A thing drawn whole that breaks into its parts. The drawn whole breaks along its first part; each other part
    /// is a closed shape of its own, kept undrawn until it flies off as one light piece.
    /// </summary>
    static (Fracturable Model, Fracturable[] Parts) Breakable(SceneObject root, List<ModelBuilder> parts)
    {
        var whole = new ModelBuilder { Variation = 0 };
        foreach (var part in parts)
            whole.Add(part, System.Numerics.Matrix4x4.Identity);
        var model = Model("Model", whole.ToMesh("Whole"));
        root.AddChild(model);
        var first = parts[0].ToMesh("Part");
        var leader = model.Add(new Fracturable { geometry = Geometry(first), pieces = 3, totalMass = 0.6f, burstSpeed = 4f, debrisLifetime = 4f });
        var holder = root.AddChild(new SceneObject("Parts"));
        var pieces = new List<Fracturable>();
        foreach (var part in parts.Skip(1))
        {
            var o = holder.AddChild(new SceneObject("Part"));
            o.Add(new MeshRenderer { mesh = part.ToMesh("Part"), releaseMeshWithRenderer = true }).Enabled = false;
            pieces.Add(o.Add(new Fracturable { pieces = 1, totalMass = 0.2f, burstSpeed = 4.5f, spin = 8f, debrisLifetime = 4f }));
        }
        return (leader, [.. pieces]);
    }

    static FractureGeometry Geometry(Mesh mesh) => new(mesh.Positions, mesh.Indices, [.. mesh.Colors.Select(c => c.ToVector4())]);
}

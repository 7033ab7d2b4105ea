using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Fracture;

/// <summary>
/// A mesh that breaks on demand into light physical pieces that fly apart. The pieces hang under a new root
/// placed where the object was; the object itself is hidden. Every fracture is announced once, on the
/// component and to all listeners of <see cref="AnyFractured"/>. Without geometry of its own it breaks the mesh of
/// its object's <see cref="MeshRenderer"/>, and each piece is drawn with that renderer's materials.
/// </summary>
public sealed class Fracturable : Component
{
    internal FractureGeometry? geometry;
    internal int pieces = 8;
    internal float totalMass = 1f;
    internal float burstSpeed = 2.5f;
    internal float spin = 6f;
    internal float debrisLifetime = 5f;
    internal int pieceLayer = -1;
    internal bool hideOriginal = true;
    // Cut at the start, at the scale of that moment: breaking, in the thick of a fight, only builds the pieces.
    List<FracturedPiece>? prepared;
    Vector3 preparedScale;

    public bool IsFractured { get; private set; }

    /// <summary>The mesh that breaks; to be set before the first fracture.</summary>
    public FractureGeometry? Geometry
    {
        get => geometry;
        set
        {
            geometry = value;
            prepared = null;
        }
    }

    public event Action<FractureResult>? Fractured;

    /// <summary>Every fracture of every fracturable, for listeners that pick out their own object.</summary>
    public static event Action<FractureResult>? AnyFractured;

    protected internal override void OnStart()
    {
        if (IsFractured || Whole() is not { } whole)
            return;
        preparedScale = Transform.LossyScale;
        prepared = Split(whole, preparedScale);
    }

    /// <summary>Breaks the mesh once; later calls, or a call without geometry, do nothing and return none.</summary>
    public FractureResult? Fracture()
    {
        var source = Get<MeshRenderer>();
        if (IsFractured || Whole() is not { } whole || !Object.IsLive)
            return null;
        IsFractured = true;
        var random = Engine.Random;
        var scale = Transform.LossyScale;
        var split = prepared is not null && scale == preparedScale ? prepared : Split(whole, scale);
        prepared = null;
        var layer = pieceLayer >= 0 ? pieceLayer : Object.Layer;
        var root = new SceneObject($"{Name} pieces", layer);
        root.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        root.Add(new Debris { lifetime = debrisLifetime });
        var volume = split.Sum(p => p.Volume);
        var made = new List<SceneObject>(split.Count);
        foreach (var piece in split)
            made.Add(root.AddChild(Piece(piece, layer, totalMass * piece.Volume / volume, source)));
        Engine.Place(root);
        var middle = source?.Mesh is not null ? source.WorldBounds.Center : Transform.Position;
        foreach (var o in made)
            Burst(o, middle, random);
        if (hideOriginal)
            Object.SetActive(false);
        var result = new FractureResult(Object, root, made);
        Fractured?.Invoke(result);
        AnyFractured?.Invoke(result);
        return result;
    }

    FractureGeometry? Whole() => geometry ??= Get<MeshRenderer>()?.Mesh is { } mesh ? FractureGeometry.From(mesh) : null;

    List<FracturedPiece> Split(FractureGeometry whole, Vector3 scale) =>
        MeshSlicer.Split(new FractureGeometry([.. whole.Positions.Select(p => p * scale)], whole.Indices, whole.Colours), pieces, Engine.Random);

    static SceneObject Piece(FracturedPiece piece, int layer, float mass, MeshRenderer? source)
    {
        var o = new SceneObject("Piece", layer);
        o.Transform.LocalPosition = piece.Center;
        o.Add(new FractureShard { Piece = piece });
        if (source is not null)
            o.Add(new MeshRenderer { Mesh = MeshOf(piece), OwnsMesh = true, Materials = source.Materials, CastsShadows = source.CastsShadows });
        o.Add(new ConvexMeshCollider { Points = piece.HullPoints });
        o.Add(new Rigidbody { Mass = MathF.Max(mass, 0.01f), ContinuousCollision = true, AngularDrag = 0.5f });
        return o;
    }

    static Mesh MeshOf(FracturedPiece piece)
    {
        var mesh = new Mesh("Piece");
        mesh.Set(piece.Positions, piece.Indices, piece.Normals, [.. piece.Colours.Select(c => new Color(c.X, c.Y, c.Z, c.W))]);
        return mesh;
    }

    /// <summary>Sends a piece outward from the middle and a little up, turning.</summary>
    void Burst(SceneObject piece, Vector3 middle, GameRandom random)
    {
        var body = piece.Require<Rigidbody>();
        var outward = piece.Transform.Position - middle;
        outward = outward.NormalizedOrZero();
        if (outward == Vector3.Zero)
            outward = random.OnUnitSphere;
        var direction = Vector3.Normalize(outward + new Vector3(0, 0.6f, 0) + random.InsideUnitSphere * 0.3f);
        body.Velocity = direction * burstSpeed * random.Range(0.8f, 1.2f);
        body.AngularVelocity = random.InsideUnitSphere * spin;
    }

    /// <summary>Clears the pieces away after a while.</summary>
    sealed class Debris : Component
    {
        internal float lifetime;
        float age;

        protected internal override void OnFrame()
        {
            age += Time.DeltaTime;
            if (lifetime > 0 && age >= lifetime)
                Object.Destroy();
        }
    }
}

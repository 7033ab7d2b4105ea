/*
 * Holds an object's local place and derives its world matrix and rotation from the chain of
 * parents. Setters store local values and call MarkDirty, which spreads down the tree; world
 * getters call Refresh, which recomputes through the parents on demand. World setters convert into
 * the parent's space and then go through the local setters. SetParent relinks the tree and tells
 * the SceneObject, which keeps the scene's root list and membership in step.
 */
using System.Numerics;

namespace Merrowin.Platform.Scenes;

/// <summary>
/// Where a scene object is: a local position, rotation and scale under its parent. World values are cached and
/// recomputed only after a change above them. Values that are not finite are refused and the old ones kept.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Invariant: below a dirty transform all descendants are dirty too, because Refresh cleans the
    /// parents before the child. It starts true so that the first read computes.
    /// </summary>
    bool dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>How many non-finite values were refused, process-wide.</summary>
    public static int RefusedValues { get; private set; }

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Object.Scene?.IndexOfRoot(Object) ?? 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Finite(value))
            {
                localPosition = value;
                MarkDirty();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Besides non-finite values, this refuses quaternions of length about 1e-6 or less,
            // since normalizing zero would give NaN. Both cases are counted.
            if (Finite(value) && value.LengthSquared() > 1e-12f)
            {
                localRotation = Quaternion.Normalize(value);
                MarkDirty();
            }
            else
            {
                RefusedValues++;
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Finite(value))
            {
                localScale = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix without an inverse, such as one with a zero scale on an
    /// axis, yields the identity, so points pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (!Finite(value))
                return;
            // Under a parent at x = 10 with scale 2 and no rotation, a world x of 12 is stored as
            // local x = (12 - 10) / 2 = 1.
            LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            if (!Finite(value) || value.LengthSquared() < 1e-12f)
            {
                RefusedValues++;
                return;
            }
            // Undoes world = parent * local: under a parent turned 30 degrees, a world turn of 90
            // about the same axis is stored as 60.
            LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    /// <summary>The scale in world space, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            // A zero direction keeps the current heading.
            if (Finite(value) && value.LengthSquared() > 1e-10f)
                Rotation = Rotations.LookRotation(value, Vector3.UnitY);
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        LocalPosition = position;
        LocalRotation = rotation;
        LocalScale = scale;
    }

    public void LookAt(Vector3 target) => Forward = target - Position;

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // A target closer than about 1e-5 gives no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() > 1e-10f)
            Rotation = Rotations.LookRotation(direction, up);
    }

    /// <summary>
    /// The turn is multiplied on the right, so it is about the object's own axes rather than the
    /// parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.FromEuler(eulerDegrees);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Applies rotation only, so unlike TransformPoint the result ignores position and scale and
    /// keeps the vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Moves this transform under another (or to the scene's top), keeping its world place by default.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent)
            return;
        // Starts at the new parent itself, so parenting to oneself is caught as well. It runs
        // before anything changes, so a throw leaves the tree intact.
        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
                throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant");
        }
        // World values must be read before relinking, as they are computed through the old parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Must follow the relink: the object reads its new Parent to choose between root entry and
        // child, and to join or leave a scene.
        Object.OnParentChanged();
        if (keepWorldPlace)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the parent's scale restores the world scale: 3 under a parent of 2
            // becomes 1.5. Skew from rotated parents is not reproduced.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed when the local values were kept, since no setter ran and the cached world values
        // still belong to the old parent.
        MarkDirty();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Object.Scene?.MoveRoot(Object, index);
            return;
        }
        Parent.children.Remove(this);
        // The index counts positions after the removal: moving A to 1 in A, B, C gives B, A, C.
        // Clamping puts larger values at the end, which SetAsLastSibling relies on.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Looks at direct children only, with an exact, case-sensitive match; null when none fits.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The first descendant with this name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    void MarkDirty()
    {
        // Stopping here is sound only because everything below is already dirty; code that clears
        // the flag without refreshing the parents would leave stale values below.
        if (dirty)
            return;
        dirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty)
            return;
        // Vectors are multiplied from the left, so scale applies first, then rotation, then
        // translation, and the parent's matrix comes last.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            // Normalizing keeps rounding errors from growing down a deep chain.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>
    /// A parent scale of practically zero cannot be divided out, so the world scale is taken over
    /// as the local one.
    /// </summary>
    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    static bool Finite(Vector3 v)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
            return true;
        RefusedValues++;
        return false;
    }

    /// <summary>
    /// Does not count refusals, unlike the vector overload; the rotation setters do that
    /// themselves, so a refusal is counted once.
    /// </summary>
    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}

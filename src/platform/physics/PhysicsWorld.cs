/*
 * Simulates rigid bodies through Jitter2 and ties them to scene transforms and colliders. Enabled
 * bodies and colliders only wait in the pending lists; Flush brings them in before a step, a query
 * or a look at a body's link. Each BodyLink joins one simulation body to a transform, and a
 * collider with no linked, active rigidbody at or above it gets a link of its own. Step then runs
 * the links' BeforeStep, the simulation, their AfterStep and the contact reports, in that order.
 * The shape id table leads from the simulation's shapes back to colliders.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Physics;

/// <summary>
/// The rigid-body world of one engine: it owns the simulation, steps it in the engine's physics steps, keeps
/// transforms and bodies in step, reports triggers and contacts to components, and answers ray, sweep and
/// overlap queries. Components reach it through <see cref="Engine.Physics"/>; it registers itself with the engine.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    readonly List<BodyLink> links = [];
    /// <summary>
    /// Keyed by shape id; Attach fills it and Detach empties it, so a rebuilt shape needs a new
    /// entry.
    /// </summary>
    readonly Dictionary<ulong, Collider> colliders = [];
    readonly List<Collider> triggers = [];
    readonly List<Collider> pendingColliders = [];
    readonly List<Rigidbody> pendingBodies = [];
    readonly Dictionary<Rigidbody, BodyLink> bodies = [];
    readonly List<Collider> scratchColliders = [];
    readonly ContactTracker contacts;
    /// <summary>
    /// The last id given. Ids start at 1, since 0 marks a collider that has none yet, and a
    /// collider keeps its id when it is rebuilt.
    /// </summary>
    int lastColliderId;
    /// <summary>
    /// Stops Flush from entering itself, since reading a rigidbody's Link during a flush calls it
    /// again.
    /// </summary>
    bool flushing;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        world = new World
        {
            Gravity = new JVector(0, -9.81f, 0),
            BroadPhaseFilter = new LayerFilter(this),
            // The contacts come out of a set whose order changes from process to process: the solver sorts
            // them, or one seed would push the bodies a little differently in every run.
            SolveMode = SolveMode.Deterministic,
        };
        contacts = new ContactTracker(this);
        InitQueries();
        engine.AddPhysicsSimulation(Step);
    }

    /// <summary>How many values that are not finite were refused, process-wide.</summary>
    public static int RefusedValues { get; internal set; }

    public Engine Engine { get; }

    public PhysicsLayers Layers { get; } = new();

    public Vector3 Gravity
    {
        get => world.Gravity;
        set
        {
            // A refused value leaves the old gravity in force.
            if (Finite(value))
                world.Gravity = value;
        }
    }

    public int BodyCount => links.Count;

    internal World Simulation => world;

    /// <summary>One simulation step of the given length, with the syncs and callbacks around it.</summary>
    public void Step(float step)
    {
        if (!float.IsFinite(step) || step <= 0)
            return;
        Flush();
        for (var i = 0; i < links.Count; i++)
            links[i].BeforeStep(step);
        world.Step(step, multiThread: false);
        for (var i = 0; i < links.Count; i++)
            links[i].AfterStep();
        // Comes after every link's AfterStep, so the reports belong to the step just finished.
        contacts.Detect(triggers);
        contacts.Dispatch();
    }

    /// <summary>
    /// Only queues the collider; its shape is built at the next Flush.
    /// </summary>
    internal void Add(Collider collider)
    {
        collider.World = this;
        if (!pendingColliders.Contains(collider))
            pendingColliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        // A collider can be disabled before any Flush has attached it, so the queue is cleared as
        // well as the world.
        pendingColliders.Remove(collider);
        Withdraw(collider);
    }

    internal void Reshape(Collider collider)
    {
        // A collider neither attached nor queued is left alone; it is built from its current
        // values once added.
        if (collider.Link is null && !pendingColliders.Contains(collider))
            return;
        Withdraw(collider);
        Add(collider);
    }

    internal void Add(Rigidbody body)
    {
        body.World = this;
        if (!pendingBodies.Contains(body))
            pendingBodies.Add(body);
    }

    internal void Remove(Rigidbody body)
    {
        pendingBodies.Remove(body);
        // A body that was only queued has no link, and its velocity is already in its own field.
        if (!bodies.Remove(body, out var link))
            return;
        // Its colliders stay in the world: as static ones, or on a rigidbody further up.
        foreach (var collider in link.Colliders.ToArray())
        {
            // Withdraw takes the collider out of link.Colliders, which is why the loop runs over a
            // copy.
            Withdraw(collider);
            if (collider.IsActiveAndEnabled)
                Add(collider);
        }
        // Must be read before the link goes. The setter stores it in the rigidbody, whose
        // PendingMotion starts the next link if the body is enabled again.
        body.Velocity = link.Velocity;
        RemoveLink(link);
        body.Body = null;
    }

    /// <summary>
    /// Flushes first, so a body enabled a moment ago can take a push or a velocity at once; null if
    /// it still has no link.
    /// </summary>
    internal BodyLink? LinkOf(Rigidbody body)
    {
        Flush();
        return body.Body;
    }

    internal Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape && colliders.TryGetValue(shape.ShapeId, out var collider) ? collider : null;

    internal Collider? ColliderOf(ulong shapeId) => colliders.GetValueOrDefault(shapeId);

    /// <summary>Brings in the bodies and colliders enabled since the last step or query.</summary>
    internal void Flush()
    {
        if (flushing || (pendingBodies.Count == 0 && pendingColliders.Count == 0))
            return;
        flushing = true;
        try
        {
            // Bodies go before colliders: Attach looks for a body already linked, and Link may
            // queue more colliders.
            while (pendingBodies.Count > 0)
            {
                // Each item leaves the queue before it is handled, so one that throws is not
                // retried while the rest wait for the next Flush.
                var body = pendingBodies[^1];
                pendingBodies.RemoveAt(pendingBodies.Count - 1);
                if (body.IsActiveAndEnabled && body.Body is null)
                    Link(body);
            }
            while (pendingColliders.Count > 0)
            {
                var collider = pendingColliders[^1];
                pendingColliders.RemoveAt(pendingColliders.Count - 1);
                if (collider.IsActiveAndEnabled)
                    Attach(collider);
            }
            // Waits until all the shapes are in, because they are added and removed without
            // touching the mass.
            foreach (var link in links)
                link.RefreshMass();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            flushing = false;
        }
    }

    void Link(Rigidbody body)
    {
        var link = NewLink(body.Transform, body);
        bodies[body] = link;
        body.Body = link;
        // Motion set before the link existed was kept in the rigidbody and is handed over here.
        var (velocity, angular) = body.PendingMotion;
        link.SetVelocity(velocity);
        link.SetAngularVelocity(angular);
        // Colliders already in the world below this body now move with it.
        scratchColliders.Clear();
        body.Object.CollectInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
        {
            // Queued colliders will find the body by themselves, so only attached ones are moved.
            // One under a nearer linked rigidbody is queued too, but FindBody gives it back to
            // that one.
            if (collider.Link is not null && collider.Link != link && collider.IsActiveAndEnabled)
            {
                Withdraw(collider);
                if (!pendingColliders.Contains(collider))
                    pendingColliders.Add(collider);
            }
        }
        scratchColliders.Clear();
    }

    void Attach(Collider collider)
    {
        // Keeps a collider to one shape if it is attached twice.
        Detach(collider);
        var owner = FindBody(collider);
        var link = owner?.Body ?? NewLink(collider.Transform, null);
        RigidBodyShape shape;
        try
        {
            shape = Place(collider, link);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Warning($"The collider on '{collider.Name}' has no usable shape: {e.Message}");
            // A link just made for this collider would otherwise stay behind as an empty body.
            if (link.IsStatic && link.Colliders.Count == 0)
                RemoveLink(link);
            return;
        }
        link.Body.AddShape(shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        if (collider.Id == 0)
            collider.Id = ++lastColliderId;
        link.Colliders.Add(collider);
        link.MassChanged();
        collider.Shape = shape;
        collider.Link = link;
        colliders[shape.ShapeId] = collider;
        if (collider.IsTrigger)
            triggers.Add(collider);
    }

    /// <summary>Takes a collider out, with exits for what it touched.</summary>
    void Withdraw(Collider collider)
    {
        // Goes first, while the collider still has the shape and link that Detach clears.
        contacts.Forget(collider);
        Detach(collider);
    }

    /// <summary>
    /// Undoes Attach, and does nothing for a collider that is not attached.
    /// </summary>
    void Detach(Collider collider)
    {
        if (collider.Link is not { } link || collider.Shape is not { } shape)
            return;
        colliders.Remove(shape.ShapeId);
        triggers.Remove(collider);
        link.Colliders.Remove(collider);
        if (link.Body.IsValid)
            link.Body.RemoveShape(shape, Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        link.MassChanged();
        collider.Shape = null;
        collider.Link = null;
        // A static link exists for its colliders, so it goes with the last one.
        if (link.IsStatic && link.Colliders.Count == 0)
            RemoveLink(link);
    }

    /// <summary>
    /// The nearest body wins, starting at the collider's own object; one that is disabled or not
    /// yet linked is passed over.
    /// </summary>
    static Rigidbody? FindBody(Collider collider)
    {
        for (var o = collider.Object; o is not null; o = o.Parent)
        {
            if (o.Get<Rigidbody>() is { Body: not null } body && body.IsActiveAndEnabled)
                return body;
        }
        return null;
    }

    /// <summary>The collider's shape, placed in its body's frame.</summary>
    static RigidBodyShape Place(Collider collider, BodyLink link)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        // Scale goes into the shape and the centre, as the body's frame has only position and
        // rotation.
        var shape = collider.CreateShape(scale);
        var bodyRotation = link.Transform.Rotation;
        var inverse = Quaternion.Conjugate(bodyRotation);
        // With an unturned body at (1,0,0) and a collider at (1,2,0), centre (0,0.5,0) and scale
        // 2, this gives (1,3,0) and the offset below (0,3,0).
        var world = transform.Position + Vector3.Transform(collider.Center * scale, transform.Rotation);
        var offset = Vector3.Transform(world - link.Transform.Position, inverse);
        var turn = inverse * transform.Rotation;
        // W and -W stand for the same rotation, hence the inner Abs. Turns under about 0.16
        // degrees count as none.
        var turned = MathF.Abs(MathF.Abs(turn.W) - 1) > 1e-6f;
        if (offset.LengthSquared() < 1e-12f && !turned)
            return shape;
        var matrix = JMatrix.CreateFromQuaternion(turn);
        JVector translation = offset;
        return new TransformedShape(shape, translation, matrix);
    }

    BodyLink NewLink(Scenes.Transform transform, Rigidbody? owner)
    {
        var link = new BodyLink(world.CreateRigidBody(), transform, owner) { Index = links.Count };
        links.Add(link);
        return link;
    }

    void RemoveLink(BodyLink link)
    {
        // The last link fills the gap, so removal shifts nothing but changes the order. Taking A
        // from A, B, C leaves C, B, with C's Index set to 0.
        var last = links[^1];
        links[link.Index] = last;
        last.Index = link.Index;
        links.RemoveAt(links.Count - 1);
        if (link.Body.IsValid)
            world.Remove(link.Body);
    }

    /// <summary>
    /// Not a pure test: each failure adds to RefusedValues, so check a value once.
    /// </summary>
    internal static bool Finite(Vector3 v)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
            return true;
        RefusedValues++;
        return false;
    }

    internal static bool Finite(Quaternion q)
    {
        if (float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W))
            return true;
        RefusedValues++;
        return false;
    }

    /// <summary>Keeps triggers out of the solver and lets only layers that touch meet.</summary>
    sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // Shapes that belong to no collider are let through.
            if (owner.ColliderOf(proxyA) is not { } a || owner.ColliderOf(proxyB) is not { } b)
                return true;
            return !a.IsTrigger && !b.IsTrigger && owner.Layers.Collides(a.Object.Layer, b.Object.Layer);
        }
    }
}

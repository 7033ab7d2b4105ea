using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Physics;

/// <summary>
/// Which pairs of colliders touch or overlap, step by step, and the enter, stay and exit callbacks that follow.
/// Events are gathered first and dispatched after, so callbacks may destroy objects or disable colliders. The events
/// of one step, and those of one leaving collider, are told in the order of their pairs' keys, made of the colliders'
/// ids: one seed hears one story in any process.
/// </summary>
sealed class ContactTracker(PhysicsWorld owner)
{
    enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    struct Pair
    {
        public Collider A;
        public Collider B;
        public bool Trigger;
        public int Since;
        public int Seen;
        public Vector3 Point;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;
    }

    readonly record struct Event(Phase Phase, bool Trigger, Collider A, Collider B, SceneObject? BodyA, SceneObject? BodyB, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    // The solver marks the points it used in the bits above the four validity bits.
    const int SolvedShift = 4;

    readonly Dictionary<long, Pair> pairs = [];
    // The keys of the pairs, sorted: the simulation finds contacts in an order that changes from process to process.
    readonly List<long> order = [];
    readonly List<long> ended = [];
    readonly List<Event> events = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly Collision collision = new(null!, default, default, default);
    int stamp;
    bool dispatching;

    /// <summary>Finds this step's trigger overlaps and solid contacts and turns the changes into events, in key order.</summary>
    public void Detect(List<Collider> triggers)
    {
        stamp++;
        for (var i = 0; i < triggers.Count; i++)
            Overlaps(triggers[i]);
        Contacts();
        var kept = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var key = order[i];
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
            if (pair.Seen != stamp)
            {
                Queue(Phase.Exit, pair);
                pairs.Remove(key);
                continue;
            }
            Queue(pair.Since == stamp ? Phase.Enter : Phase.Stay, pair);
            order[kept++] = key;
        }
        order.RemoveRange(kept, order.Count - kept);
    }

    /// <summary>A collider left the world: everything it touched gets an exit, in key order.</summary>
    public void Forget(Collider collider)
    {
        var first = events.Count;
        ended.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.A == collider || pair.B == collider)
            {
                ended.Add(key);
                Queue(Phase.Exit, pair);
            }
        }
        foreach (var key in ended)
        {
            pairs.Remove(key);
            order.RemoveAt(order.BinarySearch(key));
        }
        ended.Clear();
        // A pile-up of events without steps drops the oldest, and may have dropped some of these.
        first = Math.Min(first, events.Count);
        if (events.Count - first > 1)
            CollectionsMarshal.AsSpan(events)[first..].Sort(static (x, y) => Key(x.A, x.B).CompareTo(Key(y.A, y.B)));
    }

    public void Dispatch()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            // Callbacks may queue more events (an exit for a disabled collider); they run in this pass too.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Deliver(e.A, e.BodyA, e.B, e, flip: false);
                Deliver(e.B, e.BodyB, e.A, e, flip: true);
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    void Overlaps(Collider trigger)
    {
        if (trigger.Shape is not { } shape || trigger.Link is not { } link)
            return;
        var box = shape.WorldBoundingBox;
        candidates.Clear();
        owner.Simulation.DynamicTree.Query(candidates, in box);
        var layers = owner.Layers;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || other == shape || owner.ColliderOf(proxy) is not { } collider)
                continue;
            if (collider.IsTrigger || collider.Link is not { } otherLink || otherLink == link)
                continue;
            if (link.IsStatic && otherLink.IsStatic)
                continue;
            if (!layers.Collides(trigger.Object.Layer, collider.Object.Layer))
                continue;
            var body = link.Body;
            var otherBody = other.RigidBody;
            JQuaternion oa = body.Orientation, ob = otherBody.Orientation;
            JVector pa = body.Position, pb = otherBody.Position;
            if (NarrowPhase.Overlap(shape, other, oa, ob, pa, pb))
                Touch(trigger, collider, trigger: true, default, default, default);
        }
        candidates.Clear();
    }

    void Contacts()
    {
        var data = owner.Simulation.RawData;
        var active = data.ActiveContacts;
        for (var i = 0; i < active.Length; i++)
        {
            ref var contact = ref active[i];
            if (!Touching(ref contact, out var slot))
                continue;
            if (owner.ColliderOf(contact.Key.Key1) is not { } a || owner.ColliderOf(contact.Key.Key2) is not { } b)
                continue;
            var point = (Vector3)(contact.Body1.Data.Position + slot.RelativePosition1);
            var normal = (Vector3)slot.Normal;
            // The solver pushes the second body along the normal: orient it toward the pair's A side.
            var linkA = a.Link!;
            var linkB = b.Link!;
            var towardA = linkA.Body.Handle.Equals(contact.Body1) ? -normal : normal;
            var relative = linkB.StepVelocityAt(point) - linkA.StepVelocityAt(point);
            Touch(a, b, trigger: false, point, towardA, relative);
        }
        // A sleeping pile still touches: keep its pairs, without stay callbacks.
        var asleep = data.InactiveContacts;
        for (var i = 0; i < asleep.Length; i++)
        {
            ref var contact = ref asleep[i];
            if (pairs.Count > 0 && owner.ColliderOf(contact.Key.Key1) is { } a && owner.ColliderOf(contact.Key.Key2) is { } b)
                KeepAsleep(a, b);
        }
    }

    /// <summary>
    /// Whether the pair touches, and its first touching point. A point touches while it is valid, or when the solver
    /// pushed on it in the last step: a continuously colliding body is stopped by a point predicted before the
    /// shapes meet, which the solver then drops because the bodies stayed a hair apart.
    /// </summary>
    static bool Touching(ref ContactData contact, out ContactData.Contact slot)
    {
        var mask = contact.UsageMask;
        for (var i = 0; i < 4; i++)
        {
            ref var c = ref Slot(ref contact, i);
            var valid = (mask & (ContactData.MaskContact0 << i)) != 0;
            var solved = (mask & (ContactData.MaskContact0 << (i + SolvedShift))) != 0 && c.Impulse > 0;
            if (valid || solved)
            {
                slot = c;
                return true;
            }
        }
        slot = default;
        return false;
    }

    static ref ContactData.Contact Slot(ref ContactData contact, int i)
    {
        switch (i)
        {
            case 0: return ref contact.Contact0;
            case 1: return ref contact.Contact1;
            case 2: return ref contact.Contact2;
            default: return ref contact.Contact3;
        }
    }

    void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normal, Vector3 relative)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            relative = -relative;
        }
        var key = Key(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var exists);
        if (!exists)
        {
            order.Insert(~order.BinarySearch(key), key);
            pair.A = a;
            pair.B = b;
            pair.Trigger = trigger;
            pair.Since = stamp;
            // The speed of the impact is the one before the solver stopped it.
            pair.RelativeVelocity = relative;
        }
        else if (!trigger)
        {
            pair.RelativeVelocity = relative;
        }
        pair.Seen = stamp;
        pair.Point = point;
        pair.Normal = normal;
    }

    void KeepAsleep(Collider a, Collider b)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, a.Id < b.Id ? Key(a, b) : Key(b, a));
        if (!Unsafe.IsNullRef(ref pair))
            pair.Seen = stamp;
    }

    void Queue(Phase phase, in Pair pair)
    {
        if (phase == Phase.Stay && Quiet(pair.A.Link) && Quiet(pair.B.Link))
            return;
        events.Add(new Event(phase, pair.Trigger, pair.A, pair.B, pair.A.Link?.Transform.Object, pair.B.Link?.Transform.Object,
            pair.Point, pair.Normal, pair.RelativeVelocity));
        if (!dispatching && events.Count > 100_000)
        {
            Log.Warning("Contact events pile up without physics steps; the oldest are dropped");
            events.RemoveRange(0, events.Count / 2);
        }
    }

    /// <summary>Calls every component on the receiving collider's object, and on its body's object if that is another.</summary>
    void Deliver(Collider self, SceneObject? bodyObject, Collider other, in Event e, bool flip)
    {
        var target = self.Object;
        Call(target, other, e, flip);
        if (bodyObject is not null && bodyObject != target)
            Call(bodyObject, other, e, flip);
    }

    void Call(SceneObject target, Collider other, in Event e, bool flip)
    {
        if (target.IsDestroyed)
            return;
        if (!e.Trigger)
        {
            collision.Other = other;
            collision.Point = e.Point;
            // Seen from B, the other is A: the normal and the relative velocity turn round.
            collision.Normal = flip ? -e.Normal : e.Normal;
            collision.RelativeVelocity = flip ? -e.RelativeVelocity : e.RelativeVelocity;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            try
            {
                switch (e.Phase, e.Trigger)
                {
                    case (Phase.Enter, true): component.OnTriggerEnter(other); break;
                    case (Phase.Stay, true): component.OnTriggerStay(other); break;
                    case (Phase.Exit, true): component.OnTriggerExit(other); break;
                    case (Phase.Enter, false): component.OnCollisionEnter(collision); break;
                    case (Phase.Stay, false): component.OnCollisionStay(collision); break;
                    case (Phase.Exit, false): component.OnCollisionExit(collision); break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static bool Quiet(BodyLink? link) => link is null || link.IsStatic || link.IsSleeping;

    static long Key(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;
}

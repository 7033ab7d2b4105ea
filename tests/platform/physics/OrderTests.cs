using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Physics;

/// <summary>
/// The simulation's tree and contact lists come in an order that may change from process to process; what the game
/// is told comes in its colliders' order, ids given as they enter the world, so one seed plays one game anywhere.
/// </summary>
public sealed class OrderTests
{
    readonly PhysicsFixture f = new();

    /// <summary>
    /// Boxes 1.5 apart in a row, entered one by one in a scrambled order, so that the tree's spatial order is not the
    /// order of their ids.
    /// </summary>
    List<Collider> Row(Vector3 start, Vector3 size, params int[] places)
    {
        var row = new List<Collider>();
        foreach (var x in places)
        {
            row.Add(f.Box(start + new Vector3(x * 1.5f, 0, 0), size, name: $"at {x}").Require<Collider>());
            f.World.Flush();
        }
        return row;
    }

    List<string> TreeOrder(Vector3 min, Vector3 max)
    {
        var found = new List<IDynamicTreeProxy>();
        var box = new JBoundingBox(min, max);
        f.World.Simulation.DynamicTree.Query(found, in box);
        return found.Select(p => f.World.ColliderOf(p)!.Name).ToList();
    }

    [Fact]
    public async Task Ids_follow_the_order_in_which_colliders_enter_their_world_wherever_and_whenever_they_were_made()
    {
        // Made in the other order, and on a worker, as a level's tree is built.
        var (late, early) = await Task.Run(() => (new BoxCollider(), new BoxCollider()));
        var other = new PhysicsFixture();
        var first = other.Box(Vector3.Zero, Vector3.One).Require<Collider>();
        other.World.Flush();

        foreach (var collider in new[] { early, late })
        {
            new SceneObject().Add(collider);
            f.Engine.Place(collider.Object);
            f.World.Flush();
        }

        Assert.Equal((first.Id, first.Id + 1), (early.Id, late.Id));
    }

    [Fact]
    public void Overlaps_come_in_id_order_where_the_tree_finds_them_in_another()
    {
        var row = Row(Vector3.Zero, Vector3.One, 3, 0, 5, 1, 4, 2, 7, 6);
        var byId = row.OrderBy(c => c.Id).Select(c => c.Name).ToList();
        Assert.NotEqual(byId, TreeOrder(new Vector3(-1), new Vector3(12, 1, 1)));
        var results = new List<Collider>();

        f.World.OverlapBox(new Vector3(5, 0, 0), new Vector3(6, 0.2f, 0.2f), Quaternion.Identity, LayerMask.Everything, results);
        Assert.Equal(byId, results.Select(c => c.Name));
        f.World.OverlapSphere(new Vector3(5, 0, 0), 6, LayerMask.Everything, results);
        Assert.Equal(byId, results.Select(c => c.Name));
    }

    [Fact]
    public void Rays_that_meet_colliders_at_one_distance_take_them_by_id()
    {
        // Walls whose near faces lie in one plane across the ray, entered one by one in a scrambled order, and one behind them.
        var walls = Row(new Vector3(-4, 0, 5), new Vector3(12, 3, 1), 3, 0, 5, 1, 4, 2);
        f.Box(new Vector3(0, 0, 9), Vector3.One, name: "behind");
        f.World.Flush();
        var byId = walls.OrderBy(c => c.Id).Select(c => c.Name).ToList();
        var found = new List<IDynamicTreeProxy>();
        JVector origin = Vector3.Zero, forward = Vector3.UnitZ;
        f.World.Simulation.DynamicTree.Query(found, in origin, in forward);
        Assert.NotEqual(byId, found.Select(p => f.World.ColliderOf(p)!.Name).Where(byId.Contains));
        var hits = new List<RaycastHit>();

        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Everything, out var hit));
        Assert.Equal(byId[0], hit.Collider.Name);
        f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Everything, hits);
        Assert.Equal([.. byId, "behind"], hits.Select(h => h.Collider.Name));
        Assert.Equal([4.5f, 4.5f, 4.5f, 4.5f, 4.5f, 4.5f, 8.5f], hits.Select(h => h.Distance));

        // A sweep's distance comes out of an iteration, alike only for alike shapes: twins in one place.
        var twins = Row(new Vector3(0, 0, -5), new Vector3(2, 2, 1), 0, 0, 0, 0, 0, 0);
        Assert.True(f.World.SphereCast(Vector3.Zero, 0.25f, -Vector3.UnitZ, 20, LayerMask.Everything, out hit));
        Assert.Equal(twins.Min(c => c.Id), hit.Collider.Id);
    }

    [Fact]
    public void The_contacts_and_trigger_entries_of_one_step_are_told_in_the_order_of_their_colliders()
    {
        f.World.Gravity = Vector3.Zero;
        var ground = f.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4), name: "Ground");
        var zone = f.Box(new Vector3(0, 0.4f, 0), new Vector3(40, 0.5f, 4), trigger: true, name: "Zone");
        var groundLog = ground.Add(new Recorder());
        var zoneLog = zone.Add(new Recorder());
        var balls = new List<Rigidbody>();
        foreach (var x in new[] { 5, 0, 9, 3, 7, 1, 8, 2, 6, 4 })
        {
            var body = new Rigidbody();
            f.Ball(new Vector3(x * 2 - 9, 1.5f, 0), body: body, name: $"ball {x}");
            balls.Add(body);
            f.World.Flush();
        }
        f.Run(0.04f);
        foreach (var body in balls)
            body.Velocity = new Vector3(0, -10, 0);
        f.Run(0.2f);

        var byId = balls.Select(b => b.Object.Require<Collider>()).OrderBy(c => c.Id).Select(c => c.Name).ToList();
        Assert.Equal(byId.Select(n => $"trigger enter {n}"), zoneLog.Events.Where(e => e.StartsWith("trigger enter", StringComparison.Ordinal)));
        Assert.Equal(byId.Select(n => $"collision enter {n}"), groundLog.Events.Where(e => e.StartsWith("collision enter", StringComparison.Ordinal)));
    }
}

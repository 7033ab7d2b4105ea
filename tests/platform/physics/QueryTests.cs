/*
 * Checks the ray, sweep and overlap queries of the physics world against small scenes of boxes and
 * balls with known faces. A test places colliders through the fixture, queries the world and
 * compares names, distances or normals with figures worked out from the geometry. A box is given
 * by its centre and full size, so a hit distance is the centre distance less half the depth. The
 * queries run straight after placement, except where a test moves a collider and needs a physics
 * step first.
 */
using System.Numerics;
using Merrowin.Platform.Physics;

namespace Merrowin.Platform.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so colliders placed by one test
    /// never reach another's world.
    /// </summary>
    readonly PhysicsFixture f = new();

    [Fact]
    public void A_ray_passes_over_triggers_and_the_collider_it_starts_in_unless_told_to_ignore_only_one()
    {
        var inside = f.Box(Vector3.Zero, new Vector3(2, 2, 2), name: "Inside");
        f.Box(new Vector3(0, 0, 3), new Vector3(2, 2, 1), trigger: true, name: "Trigger");
        var far = f.Box(new Vector3(0, 0, 6), new Vector3(2, 2, 2), name: "Far");

        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Everything, out var hit));
        Assert.Equal("Far", hit.Collider.Name);
        // Far is centred at z = 6 and is 2 deep, so its near face is at 6 - 1 = 5.
        Assert.Equal(5, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 5), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);
        Assert.Null(hit.Rigidbody);

        // Naming a collider to ignore replaces the default skip of the one around the origin, so
        // Inside is hit here. The trigger at z = 3 stays skipped.
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Everything, out hit, ignore: far.Require<Collider>()));
        Assert.Equal("Inside", hit.Collider.Name);
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 20, LayerMask.Everything, out hit, ignore: inside.Require<Collider>()));
        Assert.Equal("Far", hit.Collider.Name);
        // A reach of 4.9 ends 0.1 short of Far's face at 5.
        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 4.9f, LayerMask.Everything, out _));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_on_the_mask()
    {
        // Placed out of order, so the sorted result cannot come from the order of insertion.
        f.Box(new Vector3(0, 0, 9), Vector3.One, layer: 1, name: "C");
        f.Box(new Vector3(0, 0, 3), Vector3.One, layer: 1, name: "A");
        f.Box(new Vector3(0, 0, 6), Vector3.One, layer: 2, name: "B");
        var hits = new List<RaycastHit>();

        f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Everything, hits);
        Assert.Equal(["A", "B", "C"], hits.Select(h => h.Collider.Name));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));

        f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Of(1), hits);
        Assert.Equal(["A", "C"], hits.Select(h => h.Collider.Name));
        // The reach is measured to the face: B, centred at 6, is met at 5.5, while C at 8.5 is too
        // far. The reused list holds just this call's hits.
        f.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 6, LayerMask.Of(1, 2), hits);
        Assert.Equal(["A", "B"], hits.Select(h => h.Collider.Name));
        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 100, LayerMask.Of(3), out _));
    }

    [Fact]
    public void A_sphere_sweep_finds_what_a_thin_ray_slips_past()
    {
        f.Box(new Vector3(0.4f, 0, 5), new Vector3(0.2f, 0.2f, 0.2f), name: "Twig");

        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, LayerMask.Everything, out _));
        Assert.True(f.World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 10, LayerMask.Everything, out var hit));
        Assert.Equal("Twig", hit.Collider.Name);
        // The twig's nearest edge is 0.3 to the side and starts at z = 4.9. A sphere of radius 0.5
        // touches it when its centre is 0.4 short, since 0.3² + 0.4² = 0.5², so at about 4.5.
        Assert.InRange(hit.Distance, 4.4f, 4.9f);
        Assert.True(hit.Normal.Z < 0);
    }

    [Fact]
    public void Overlaps_find_the_colliders_in_a_sphere_or_a_box_and_skip_triggers_unless_asked()
    {
        f.Ball(new Vector3(1, 0, 0), body: new Rigidbody { IsKinematic = true }, name: "Near");
        f.Box(new Vector3(4, 0, 0), Vector3.One, name: "Far");
        f.Box(new Vector3(0, 1, 0), Vector3.One, trigger: true, name: "Zone");
        var results = new List<Collider>();

        f.World.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, results);
        Assert.Equal(["Near"], results.Select(c => c.Name));
        f.World.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, results, triggers: true);
        Assert.Equal(["Near", "Zone"], results.Select(c => c.Name).Order());
        // The second vector holds half extents: the box spans x from 0 to 4 and so reaches Far,
        // which starts at 3.5. The names are sorted because the query's order is not part of the
        // check.
        f.World.OverlapBox(new Vector3(2, 0, 0), new Vector3(2, 0.2f, 0.2f), Quaternion.Identity, LayerMask.Everything, results);
        Assert.Equal(["Far", "Near"], results.Select(c => c.Name).Order());
        // A quarter turn about Y lays the long side along z. The box then covers x from 1.8 to
        // 2.2, between Near's end at 1.5 and Far's start at 3.5.
        f.World.OverlapBox(new Vector3(2, 0, 0), new Vector3(2, 0.2f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), LayerMask.Everything, results);
        Assert.Empty(results);
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_is_found_at_its_new_place()
    {
        var wall = f.Box(new Vector3(0, 0, 5), Vector3.One, name: "Wall");
        Assert.True(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, LayerMask.Everything, out _));

        wall.Transform.Position = new Vector3(3, 0, 5);
        // One physics step lies between the move and the queries that must see it.
        f.Run(0.02f);

        Assert.False(f.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10, LayerMask.Everything, out _));
        Assert.True(f.World.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, 10, LayerMask.Everything, out _));
    }
}

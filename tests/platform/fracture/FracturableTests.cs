/*
 * Breaks crates with Fracturable and checks the pieces, their physics bodies and the events
 * raised. Two tests place a crate in a physics fixture and run it briefly before breaking it, so
 * the object has started by then. The last one calls MeshSlicer directly and measures the geometry
 * of the pieces without a scene.
 */
using System.Numerics;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tests.Physics;

namespace Merrowin.Platform.Tests.Fracture;

public sealed class FracturableTests
{
    [Fact]
    public void A_crate_breaks_once_into_light_pieces_that_fly_apart_and_says_so_once()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0, 0.5f, 0);
        var fracturable = crate.Add(new Fracturable { Geometry = FractureGeometry.Box(Vector3.One, new Vector4(0.6f, 0.4f, 0.2f, 1)) });
        f.Engine.Place(crate);
        f.Run(0.02f);
        var heard = new List<FractureResult>();
        fracturable.Fractured += heard.Add;
        void Broadcast(FractureResult r) => heard.Add(r);
        // This event is static, so the handler would outlive the test and hear breaks from other
        // ones; the finally block removes it even when an assertion fails.
        Fracturable.AnyFractured += Broadcast;
        try
        {
            var result = fracturable.Fracture();
            Assert.Null(fracturable.Fracture());
            f.Run(0.4f);

            Assert.NotNull(result);
            // One entry comes from the crate's own event and one from the static event. The second
            // Fracture call returned null and must not have added more.
            Assert.Equal([result, result], heard);
            Assert.Same(crate, result.Fractured);
            Assert.False(crate.ActiveSelf);
            Assert.InRange(result.Pieces.Count, 6, 8);
            Assert.All(result.Pieces, p => Assert.Same(result.Root.Transform, p.Transform.Parent));
            Assert.Equal(1f, result.Pieces.Sum(p => p.Require<Rigidbody>().Mass), 3);
            Assert.All(result.Pieces, p =>
            {
                var shard = p.Require<FractureShard>().Piece;
                Assert.True(shard.HullPoints.Length >= 4);
                // Positions are read as plain triangles, three entries each, so the length must
                // divide by three.
                Assert.Equal(0, shard.Positions.Length % 3);
                Assert.Same(p.Require<Rigidbody>(), p.Require<ConvexMeshCollider>().AttachedRigidbody);
            });
            // The unit crate's faces are 0.5 from its centre, so an average distance above 0.6
            // shows that the pieces have moved outward.
            var spread = result.Pieces.Average(p => Vector3.Distance(p.Transform.Position, new Vector3(0, 0.5f, 0)));
            Assert.True(spread > 0.6f, $"pieces spread {spread} m");
            Assert.All(result.Pieces, p => Assert.True(p.Transform.Position.Y > -0.05f, "a piece fell through the ground"));
        }
        finally
        {
            Fracturable.AnyFractured -= Broadcast;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_crate_cut_at_its_start_breaks_at_the_size_it_has_when_it_breaks(float grown)
    {
        var f = new PhysicsFixture();
        var crate = new SceneObject("Crate");
        var fracturable = crate.Add(new Fracturable { Geometry = FractureGeometry.Box(Vector3.One, Vector4.One) });
        f.Engine.Place(crate);
        f.Run(0.02f);
        // The scale changes only after the crate has started, so shapes prepared at the old size
        // must still come out at the new one. At a scale of 2 the farthest point on X is 1 from
        // the centre, half the grown width.
        crate.Transform.LocalScale = new Vector3(grown);

        var result = fracturable.Fracture()!;

        var reach = result.Pieces.Select(p => p.Require<FractureShard>().Piece).SelectMany(piece => piece.Positions.Select(q => MathF.Abs((piece.Center + q).X))).Max();
        Assert.Equal(grown / 2, reach, 3);
    }

    [Fact]
    public void The_pieces_of_a_box_are_closed_and_fill_it()
    {
        var pieces = MeshSlicer.Split(FractureGeometry.Box(new Vector3(2, 1, 1), Vector4.One), 6, new GameRandom(3));

        Assert.Equal(6, pieces.Count);
        // A closed, outward-wound surface encloses its volume (divergence theorem); a hole or a flipped cap spoils the sum.
        var volumes = pieces.Select(piece =>
        {
            var volume = 0f;
            // Each triangle forms a tetrahedron with the origin, whose signed volume is dot(a,
            // cross(b, c)) / 6. Over a closed surface the parts outside the piece cancel, and the
            // pieces together must give the box's 2 × 1 × 1 = 2.
            for (var t = 0; t < piece.Positions.Length; t += 3)
                volume += Vector3.Dot(piece.Positions[t], Vector3.Cross(piece.Positions[t + 1], piece.Positions[t + 2])) / 6;
            return volume;
        }).ToList();
        Assert.All(volumes, v => Assert.True(v > 0.01f, $"piece volume {v}"));
        Assert.Equal(2f, volumes.Sum(), 2);
    }
}

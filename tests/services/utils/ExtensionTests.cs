/*
 * Pins the results of the small extension helpers: vectors, lists, numbers, texts, scene objects
 * and the navigation mesh. Most tests are plain calls compared with worked values. Those that draw
 * at random pass a seeded GameRandom, so a run repeats exactly. The scene tests build an engine
 * first and step it where work is put off to a later frame, and the navigation tests call
 * CalculateMesh before drawing points.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Navigation;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Merrowin.Utils.Extensions;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Tests.Utils;

public sealed class ExtensionTests
{
    [Fact]
    public void Vectors_flatten_snap_and_find_circle_centres()
    {
        Assert.Equal(new Vector3(1, 0, -2), new Vector3(1, 5, -2).WithZeroHeight());
        // Halves go to the even neighbour: 0.5 becomes 0, 1.5 becomes 2 and -2.5 becomes -2.
        Assert.Equal(new Vector3(0, 2, -2), new Vector3(0.5f, 1.5f, -2.5f).RoundToIntValues());
        // Each component goes to the nearest multiple of five, so 7 gives 5 and -13 gives -15.
        Assert.Equal(new Vector3(5, 10, -15), new Vector3(7, 12, -13).Round(5));
        // In a right triangle the centre is the middle of the longest side, here between (2, 0, 0)
        // and (0, 2, 0).
        Assert.Equal(new Vector3(1, 1, 0), VectorExtensions.Circumcenter(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(0, 2, 0)));
        // Three points on one line have no circle through them; the result is then not finite, and
        // nothing is thrown.
        Assert.False(float.IsFinite(VectorExtensions.Circumcenter(Vector3.Zero, Vector3.One, 2 * Vector3.One).X));
        Assert.Equal(new Vector3(1, 0, 0), new Vector3(1, 3, 0).ProjectOnContactPlane(Vector3.UnitY));
    }

    [Fact]
    public void A_shuffle_returns_a_new_permutation_and_leaves_its_input_alone()
    {
        int[] items = [1, 2, 3, 4, 5, 6, 7, 8];
        var random = new GameRandom(7);
        var shuffled = items.Shuffle(random);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], items);
        // Sorting the shuffled copy must give the input back, which shows that no item was lost or
        // doubled.
        Assert.Equal(items, shuffled.Order());
        Assert.Empty(Array.Empty<int>().Shuffle(random));
        Assert.Equal([9], new[] { 9 }.Shuffle(random));
        // One generator runs through all twenty shuffles, so a shuffle that ignored it would yield
        // a single order and fail.
        var orders = Enumerable.Range(0, 20).Select(_ => string.Join(",", items.Shuffle(random))).Distinct().Count();
        Assert.True(orders > 10);
        // Equal seeds must give equal orders whether the receiver is typed as an array or as an
        // IList.
        Assert.Equal(items.Shuffle(new GameRandom(3)), ((IList<int>)items).Shuffle(new GameRandom(3)));
    }

    [Fact]
    public void Picking_from_nothing_fails_with_the_stated_messages()
    {
        Assert.Equal("The source sequence is empty.", Assert.Throws<InvalidOperationException>(() => new List<int>().RandomElement(new GameRandom(1))).Message);
        // This text differs from that of LINQ's own MaxBy, so it also shows which of the two is
        // called.
        Assert.Equal("Empty list", Assert.Throws<InvalidOperationException>(() => new List<int>().MaxBy(i => i)).Message);
        Assert.Equal(3, new List<int> { 3 }.RandomElement(new GameRandom(1)));
    }

    /// <summary>
    /// The items are indices and the array holds their keys, so the result names the position that
    /// won: for 3, 7, 7 it is 1, the earlier 7. With int.MinValue throughout, a search that starts
    /// from that value and accepts only greater keys would find no item.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 7 }, 1)]
    [InlineData(new[] { int.MinValue, int.MinValue }, 0)]
    [InlineData(new[] { -5, -9, -1, -1 }, 2)]
    public void MaxBy_takes_the_first_of_the_greatest(int[] projections, int expected)
    {
        var indices = Enumerable.Range(0, projections.Length).ToList();
        Assert.Equal(expected, indices.MaxBy(i => projections[i]));
    }

    /// <summary>
    /// In C# -3 % 2 is -1, so comparing the remainder with 1 would miss negative odd numbers.
    /// </summary>
    [Theory]
    [InlineData(-3, true)]
    [InlineData(3, true)]
    [InlineData(-2, false)]
    [InlineData(0, false)]
    [InlineData(int.MinValue, false)]
    public void IsOdd_holds_for_negative_numbers_too(int value, bool odd) => Assert.Equal(odd, value.IsOdd());

    /// <summary>
    /// The smaller unit is padded to two digits, and seconds standing alone are too: 5 gives 05s.
    /// 25 hours split into one day and 01h, with minutes and seconds dropped.
    /// </summary>
    [Theory]
    [InlineData(90, "1m 30s")]
    [InlineData(5, "05s")]
    [InlineData(25 * 3600, "1d 01h")]
    [InlineData(2 * 3600 + 5 * 60, "2h 05m")]
    public void TimeString_shows_the_two_largest_units(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).TimeString());

    [Fact]
    public void Texts_change_case_and_take_colour_tags()
    {
        Assert.Equal("CAMEL_CASE_NAME", "camelCaseName".CamelCaseToUnderscoredUpper());
        // A run of capitals stays one word, and its last capital opens the next word when a small
        // letter follows.
        Assert.Equal("HTTP Server Name", "HTTPServerName".CamelCaseToReadable());
        Assert.Equal("<color=#FFEB04>x</color>", "x".ToYellow());
        Assert.Equal("<color=#0000FF>x</color>", "x".ToBlue());
        Assert.Equal("a, b", new[] { 1, 2 }.AsString(i => ((char)('a' + i - 1)).ToString()));
        Assert.Equal(10, 9.1f.CeilTo(5));
    }

    [Fact]
    public void Scene_object_helpers_add_find_move_and_schedule()
    {
        var engine = new Engine(new EngineOptions());
        // MoveToLayer finds its layer by name, so the name has to be set on this engine
        // beforehand.
        engine.Physics.Layers.SetName(6, "Enemy");
        var root = engine.Place(new SceneObject("Root"));
        var child = root.AddChild("Child");
        // Switched off so that the searches below must also reach components on inactive objects.
        child.SetActive(false);
        var hidden = child.Add(new Marker());

        Assert.Same(root.AddOrGetComponent<Marker>(), root.AddOrGetComponent<Marker>());
        Assert.True(root.HasComponent<Marker>());
        Assert.True(child.AddChild("Leaf").HasComponentInParent<Marker>());
        // The search begins at the component's own object, so the root's marker is found before
        // the child's.
        Assert.Same(root.Get<Marker>(), root.Get<Marker>()!.GetInactiveComponentInChildren<Marker>());
        Assert.Same(hidden, hidden.GetInactiveComponentInChildren<Marker>());

        root.MoveToLayer("Enemy");
        Assert.All(root.SelfAndDescendants(), o => Assert.Equal(6, o.Layer));

        var calls = 0;
        root.Get<Marker>()!.ExecuteInNextFrame(() => calls++);
        // Nothing may run at the time of the call; the action waits for the step and then runs
        // once.
        Assert.Equal(0, calls);
        engine.Step(0.02f);
        Assert.Equal(1, calls);

        root.Transform.CleanUpChildren();
        // Children are counted only after a step, so the check holds whether they go at once or at
        // the end of the frame.
        engine.Step(0.02f);
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Random_points_of_the_navigation_mesh_stay_on_it()
    {
        Vector3[] square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];
        // Two triangles share the diagonal from corner 0 to corner 2 and together fill the 4 by 4
        // square at height zero.
        var mesh = new NavigationMesh(square, [0, 2, 1, 0, 3, 2]);
        var random = new GameRandom(7);
        // The draws below are passed only a generator, so the mesh has to be prepared by this call
        // first.
        NavMeshExtensions.CalculateMesh(mesh);

        for (var i = 0; i < 200; i++)
        {
            var p = NavMeshExtensions.GetRandomPointOnNavMesh(random);
            // The small margin allows for float rounding at the edges.
            Assert.InRange(p.X, -1e-4f, 4.0001f);
            Assert.InRange(p.Z, -1e-4f, 4.0001f);
            Assert.Equal(0, p.Y);
        }
        Assert.Equal(new Vector3(2, 0, 2), NavMeshExtensions.PointOnMap(new Vector3(2, 1, 2), 5, mesh));
        // The third argument limits the search: the edge is 5 away and the limit is 1, so the
        // point comes back unchanged. In the next check the edge is 2 away with a limit of 3, so
        // the point moves onto it.
        Assert.Equal(new Vector3(9, 0, 2), NavMeshExtensions.PointOnMap(new Vector3(9, 0, 2), 1, mesh));
        Assert.Equal(new Vector3(4, 0, 2), NavMeshExtensions.PointOnMap(new Vector3(6, 0, 2), 3, mesh));
        Assert.True(Vector3.Distance(NavMeshExtensions.RandomPointOnMap(new Vector3(1, 0, 1), 2, random, mesh), new Vector3(1, 0, 1)) <= 2);
    }

    /// <summary>
    /// A helper given no generator, mesh or display takes the engine's, and draws what the same seed's generator
    /// would in the same order: the bots' replays of a seed depend on it.
    /// </summary>
    [Fact]
    public void Helpers_given_nothing_use_the_engines_generator_mesh_and_display()
    {
        Vector3[] square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];
        var engine = new Engine(new EngineOptions { Seed = 11 });
        engine.NavigationMesh = new NavigationMesh(square, [0, 2, 1, 0, 3, 2]);
        engine.Display.Dpi = (100, 300);
        // It has the engine's seed but is a separate generator. Each comparison draws from both,
        // so they stay in step only while both forms of a helper use equally many numbers; one
        // extra draw would upset the later comparisons.
        var same = new GameRandom(11);
        int[] items = [1, 2, 3, 4, 5, 6];
        // Takes the engine's mesh, which must therefore be assigned before this call.
        NavMeshExtensions.CalculateMesh();

        Assert.Equal(items.Shuffle(same), items.Shuffle());
        Assert.Equal(items.RandomElement(same), items.RandomElement());
        Assert.Equal(new Vector2(2, 5).FromRange(same), new Vector2(2, 5).FromRange());
        Assert.Equal(10f.Randomize(0.5f, same), 10f.Randomize(0.5f));
        Assert.Equal(NavMeshExtensions.GetRandomPointOnNavMesh(same), NavMeshExtensions.GetRandomPointOnNavMesh());
        Assert.Equal(new Vector3(4, 0, 2), NavMeshExtensions.PointOnMap(new Vector3(6, 0, 2), 3));
        Assert.Equal(1, UiExtensions.GetScale());
        Assert.Equal(new Vector3(0, 2, 0), Vector3.Zero.GetPositionWithOffset(2));
    }

    /// <summary>
    /// Carries no behaviour; the tests need only its type and identity to look it up.
    /// </summary>
    sealed class Marker : Component
    {
    }
}

/*
 * Checks that SharedCorners cuts down a mesh's vertices without changing its triangles, and when a
 * result is reused or built anew. The theory takes its models by name through Model, calls Build
 * directly and compares corners with Same. The other two tests go through Of, Prepare and Take,
 * and tell by reference whether two results are one object.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Objectives;

namespace Tavrin.Tests.Graphics;

public sealed class SharedCornersTests
{
    public static TheoryData<string> Models => ["barrel", "sphere", "jointed"];

    /// <summary>
    /// A name not listed here falls through to the jointed mesh, so a misspelt entry in Models
    /// would not fail by itself.
    /// </summary>
    static Mesh Model(string name) => name switch
    {
        "barrel" => PropModels.Barrel(),
        "sphere" => new ModelBuilder(3).JitteredSphere(1f, new Color(0.5f, 0.6f, 0.2f)).ToMesh("Sphere"),
        // Two skinned blocks touching face to face: the shared face's corners are in one place on two bones.
        _ => Jointed(),
    };

    static Mesh Jointed()
    {
        var b = new ModelBuilder(5) { Bone = 0 };
        b.BevelBox(Vector3.One, 0.1f, new Color(0.8f, 0.2f, 0.2f));
        b.Bone = 1;
        b.BevelBox(Vector3.One, 0.1f, new Color(0.2f, 0.2f, 0.8f), Matrix4x4.CreateTranslation(0, 1, 0));
        return b.ToMesh("Jointed");
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_triangle_keeps_its_corners_winding_and_bones_and_its_last_vertex_carries_its_face(string name)
    {
        var mesh = Model(name);
        var shared = SharedCorners.Build(mesh);

        Assert.Equal(mesh.Indices.Count, shared.Indices.Length);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var source = new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] };
            // Vertices holds indices into the source mesh, so a corner is found in two steps.
            // Source corners (a, b, c) made into (b, c, a) match at r = 1; (a, c, b) is turned
            // over and matches at none.
            var made = new[] { shared.Vertices[shared.Indices[t]], shared.Vertices[shared.Indices[t + 1]], shared.Vertices[shared.Indices[t + 2]] };
            // The same corners in the same turn, started anywhere.
            _ = Enumerable.Range(0, 3).Single(r => Enumerable.Range(0, 3).All(k => Same(mesh, made[k], source[(k + r) % 3])));
            Assert.Equal(mesh.Normals[source[0]], mesh.Normals[made[2]]);
            Assert.Equal(mesh.Colors[source[0]], mesh.Colors[made[2]]);
        }
        // A flat model gave each triangle three vertices of its own; shared, it needs a little over one.
        Assert.True(shared.Vertices.Length < mesh.Indices.Count * 0.5, $"{shared.Vertices.Length} vertices kept for {mesh.TriangleCount} triangles");
    }

    /// <summary>
    /// Normals and colours are left out, since a shared corner may come from a neighbouring face.
    /// Weights count because corners in one place on two bones part when the bones move.
    /// </summary>
    static bool Same(Mesh mesh, int a, int b) =>
        mesh.Positions[a] == mesh.Positions[b] && (mesh.BoneWeights is null || mesh.BoneWeights[a] == mesh.BoneWeights[b]);

    [Fact]
    public void An_edited_mesh_is_shared_again()
    {
        var mesh = PropModels.Barrel();
        var first = SharedCorners.Of(mesh);
        Assert.Same(first, SharedCorners.Of(mesh));

        // Only the colours change, so comparing positions alone would wrongly bring back the first
        // result.
        mesh.SetColors([.. mesh.Colors.Select(_ => new Color(1f, 0f, 0f))]);

        var second = SharedCorners.Of(mesh);
        Assert.NotSame(first, second);
        Assert.All(second.Indices, i => Assert.Equal(new Color(1f, 0f, 0f), mesh.Colors[second.Vertices[i]]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Corners_prepared_ahead_serve_one_upload_unless_the_mesh_changed_since(bool edited)
    {
        var mesh = PropModels.Barrel();
        var other = PropModels.Barrel(2);
        // Preparing on another thread shows that the result can be picked up from this one; the
        // Join keeps timing out of the outcome.
        var worker = new Thread(() => SharedCorners.Prepare(mesh));
        worker.Start();
        worker.Join();
        // Of leaves the prepared result in place, so the unedited case can still take the same
        // object.
        var prepared = SharedCorners.Of(mesh);
        if (edited)
            mesh.SetColors([.. mesh.Colors.Select(_ => new Color(1f, 0f, 0f))]);

        var taken = SharedCorners.Take(mesh);

        Assert.Equal(!edited, ReferenceEquals(prepared, taken));
        if (edited)
            Assert.All(taken.Indices, i => Assert.Equal(new Color(1f, 0f, 0f), mesh.Colors[taken.Vertices[i]]));
        // Let go once taken; a mesh never prepared is built for its upload and not kept.
        Assert.NotSame(taken, SharedCorners.Take(mesh));
        Assert.NotSame(SharedCorners.Take(other), SharedCorners.Take(other));
    }
}

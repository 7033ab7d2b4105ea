/*
 * Checks that an object's bounds cover its own and its descendants' renderers, leaving out
 * disabled renderers and inactive objects. Cube builds one object with a small mesh, and the test
 * nests five of them under one root, places that root in an engine and compares corners in world
 * space.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Tests.Utils;

public sealed class BoundsTests
{
    [Fact]
    public void Bounds_grow_over_enabled_renderers_of_active_children_and_are_empty_without_any()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var root = Cube("Root", Vector3.Zero);
        var child = root.AddChild(Cube("Child", new Vector3(3, 0, 0)));
        child.AddChild(Cube("Grandchild", new Vector3(0, 2, 0)));
        root.AddChild(Cube("Hidden", new Vector3(-9, 0, 0))).Require<MeshRenderer>().Enabled = false;
        root.AddChild(Cube("Inactive", new Vector3(0, 0, 9))).SetActive(false);
        engine.Place(root);

        // The disabled renderer is still listed but the inactive object's is not, so four of five
        // come back.
        Assert.Equal(4, root.GetRenderers().Count);
        var bounds = root.GetBounds();
        Assert.Equal(new Vector3(-0.5f), bounds.Min);
        // Local positions add up: the grandchild stands at (3, 2, 0), and half a unit more gives
        // 3.5 and 2.5.
        Assert.Equal(new Vector3(3.5f, 2.5f, 0.5f), bounds.Max);

        Assert.True(new SceneObject("Bare").GetBounds().IsEmpty);
        root.Require<MeshRenderer>().Enabled = false;
        // Without the root's own mesh the child at x = 3 sets the lower edge, 3 - 0.5.
        Assert.Equal(new Vector3(2.5f, -0.5f, -0.5f), root.GetBounds().Min);
    }

    static SceneObject Cube(string name, Vector3 localPosition)
    {
        var mesh = new Mesh(name);
        // One triangle is enough, since its corners already span -0.5 to 0.5 on all three axes.
        mesh.Set([new(-0.5f), new(0.5f), new(-0.5f, 0.5f, 0.5f)], [0, 1, 2]);
        var cube = new SceneObject(name);
        cube.Transform.LocalPosition = localPosition;
        cube.Add(new MeshRenderer { Mesh = mesh });
        return cube;
    }
}

/*
 * Covers the data the renderer draws from, without drawing: meshes, material values, the render
 * world's lists, skinning and camera projection. Most tests build small objects by hand and
 * compare results with figures that can be worked out on paper. Only the render world tests need
 * an engine, and the one that places objects steps it so that they go live and, later, are
 * destroyed.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Tests.Graphics;

public class GraphicsDataTests
{
    static Mesh Triangle(float scale = 1f)
    {
        var mesh = new Mesh("Triangle");
        mesh.Set([new(-1, 0, 2), new(0, 3, 2), new(1 * scale, 0, 5)], [0, 1, 2]);
        return mesh;
    }

    [Fact]
    public void Mesh_bounds_hold_every_vertex_and_edits_raise_the_version()
    {
        var mesh = Triangle();
        // The box is taken axis by axis: its least corner joins x of the first vertex with y and z
        // shared by two, and its greatest takes y from the second vertex and x and z from the
        // third.
        Assert.Equal(new Vector3(-1, 0, 2), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1, 3, 5), mesh.Bounds.Max);
        var version = mesh.Version;
        mesh.Set([new(0, 0, 0), new(0, 1, 0), new(4, 0, 0)], [0, 1, 2]);
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector3(4, 1, 0), mesh.Bounds.Max);
    }

    [Fact]
    public void Mesh_refuses_indices_past_its_vertices_and_edits_after_release()
    {
        var mesh = Triangle();
        // One vertex allows only index 0, so the 1 at the end is out of range.
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero], [0, 0, 1]));
        mesh.Release();
        // Released resources are taken through a static call, so this expects no other release to
        // be waiting ahead of this mesh.
        Assert.True(GraphicsResources.TryTakeReleased(out var released) && released == mesh);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Empty(mesh.Indices);
        // Three colours would have suited the triangle before its release; the exception type
        // shows that the released state is refused, not the argument.
        Assert.Throws<InvalidOperationException>(() => mesh.SetColors([Color.White, Color.White, Color.White]));
    }

    [Fact]
    public void Renderers_sharing_a_material_dissolve_independently()
    {
        var material = Material.Dissolving("Burn", Color.White);
        var first = new MeshRenderer { Material = material };
        var second = new MeshRenderer { Material = material };
        // A value set on a renderer overrides the material's for that renderer alone, and a second
        // write replaces the first.
        first.SetFloat(Material.Dissolve, 0.5f);
        first.SetFloat(Material.Dissolve, 0.75f);
        Assert.Equal(0.75f, first.GetFloat(Material.Dissolve));
        Assert.Equal(0f, second.GetFloat(Material.Dissolve));
        material.SetFloat(Material.Dissolve, 0.25f);
        // With no value of its own the second renderer reads through to the material, so it sees a
        // later change there; the first does the same once its own values are cleared.
        Assert.Equal(0.25f, second.GetFloat(Material.Dissolve));
        first.ClearFloats();
        Assert.Equal(0.25f, first.GetFloat(Material.Dissolve));
    }

    [Fact]
    public void The_render_world_lists_what_is_enabled_and_drops_what_is_disabled_or_destroyed()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var world = engine.RenderWorld;
        var rock = new SceneObject("Rock");
        var renderer = rock.Add(new MeshRenderer { mesh = Triangle(), isStatic = true });
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera());
        engine.Place(rock);
        engine.Place(eye);
        engine.Step(1f / 60);
        Assert.Contains(renderer, world.Statics);
        Assert.Same(camera, world.MainCamera);
        var version = world.StaticVersion;

        // Disabling shows in the lists at once, with no step between, and raises StaticVersion so
        // that anything built from the statics can tell it is out of date.
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, world.Statics);
        Assert.True(world.StaticVersion > version);
        renderer.Enabled = true;
        // The camera itself stays enabled; switching off its object is enough to remove it.
        eye.SetActive(false);
        Assert.Null(world.MainCamera);

        rock.Destroy();
        engine.Step(1f / 60);
        Assert.Empty(world.Statics);
    }

    [Fact]
    public void Preparing_a_dormant_tree_readies_each_mesh_of_its_renderers_once_inactive_ones_too_and_only_with_a_preparer()
    {
        var world = (new Engine(new EngineOptions { Seed = 1 })).RenderWorld;
        var root = new SceneObject("Area");
        var ground = root.Add(new MeshRenderer { mesh = Triangle(), isStatic = true }).Mesh!;
        var hidden = root.AddChild("Hidden");
        hidden.SetActive(false);
        var villager = hidden.Add(new SkinnedMeshRenderer { mesh = Triangle() }).Mesh!;
        // A renderer with no mesh must be passed over, and the next one repeats the ground's mesh,
        // which must not be prepared twice.
        root.AddChild("Empty").Add(new MeshRenderer());
        root.AddChild("Same rock").Add(new MeshRenderer { mesh = ground, isStatic = true });
        // With no preparer set this does nothing, and it must not mark the meshes as done either,
        // or the second call would have none left to hand over.
        world.Prepare(root);
        var prepared = new List<Mesh>();

        world.MeshPreparer = prepared.Add;
        world.Prepare(root);

        Assert.Equal([ground, villager], prepared);
        // Preparing must leave the tree dormant, outside any scene.
        Assert.Null(root.Scene);
    }

    [Fact]
    public void A_skinned_renderer_in_its_bind_pose_leaves_the_mesh_where_it_is_and_follows_its_bones()
    {
        var root = new SceneObject("Body");
        root.Transform.LocalPosition = new Vector3(2, 0, 0);
        var arm = root.AddChild(new SceneObject("Arm"));
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var skin = root.Add(new SkinnedMeshRenderer());
        // Binding records the pose at this moment as the one that leaves the mesh undeformed, so
        // the arm has to be in place first.
        skin.Bind([arm.Transform]);
        var point = new Vector3(0, 1.5f, 0);
        // The matrices lead from mesh space to the world: the unturned arm adds nothing, and the
        // body's offset of 2 moves x from 0 to 2.
        Assert.Equal(new Vector3(2, 1.5f, 0), Vector3.Transform(point, skin.ComputeBoneMatrices()[0]));

        arm.Transform.LocalRotation = Rotations.FromEuler(0, 0, 90);
        var moved = Vector3.Transform(point, skin.ComputeBoneMatrices()[0]);
        // The point lies 0.5 above the arm's joint at (2, 1, 0). A quarter turn keeps that
        // distance and brings it level with the joint, at y 1; the side it swings to is not
        // checked.
        Assert.Equal(0.5f, Vector3.Distance(moved, new Vector3(2, 1, 0)), 3);
        Assert.Equal(1f, moved.Y, 3);
    }

    /// <summary>
    /// A body lying down is held close by its posed box, which follows each bone's own vertices, where the box for
    /// drawing pads the bones all round.
    /// </summary>
    [Fact]
    public void A_skinned_body_bent_over_is_boxed_as_it_is_posed()
    {
        var root = new SceneObject("Body");
        var leg = root.AddChild(new SceneObject("Leg"));
        var trunk = leg.AddChild(new SceneObject("Trunk"));
        trunk.Transform.LocalPosition = new Vector3(0, 1, 0);
        var mesh = new Mesh("Body");
        // A leg from the ground to 1, a trunk from 1 to 2, each 0.4 across.
        mesh.Set(
            [new(-0.2f, 0, -0.2f), new(0.2f, 1, 0.2f), new(-0.2f, 1, -0.2f), new(0.2f, 2, 0.2f)],
            [0, 1, 2, 1, 2, 3],
            boneWeights: [BoneWeight.Rigid(0), BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1)]);
        var skin = root.Add(new SkinnedMeshRenderer { Mesh = mesh });
        skin.Bind([leg.Transform, trunk.Transform]);
        Assert.Equal(new Vector3(0.2f, 2, 0.2f), skin.PosedBounds().Max);

        // The trunk bent flat over to the right at the hip.
        trunk.Transform.LocalRotation = Rotations.FromEuler(0, 0, -90);
        // About the hip at y 1 the turn takes (x, y) to (y, -x), so the trunk, x -0.2 to 0.2 and y
        // 0 to 1, comes to x 0 to 1 and y 0.8 to 1.2. Joined with the upright leg, that gives the
        // corners below.
        var bent = skin.PosedBounds();
        Assert.True(Vector3.Distance(new Vector3(1, 1.2f, 0.2f), bent.Max) < 1e-4f, $"{bent.Max}");
        Assert.True(Vector3.Distance(new Vector3(-0.2f, 0, -0.2f), bent.Min) < 1e-4f, $"{bent.Min}");
        // The posed box is 1.2 high, so the padded one must be more than 1.7.
        Assert.True(skin.WorldBounds.Size.Y > bent.Size.Y + 0.5f);
    }

    [Fact]
    public void A_camera_sees_the_world_right_on_its_right()
    {
        var eye = new SceneObject("Eye");
        var camera = eye.Add(new Camera { fieldOfView = 60f, Aspect = 1f });
        // The camera stands unturned at the origin and looks along +Z, so this point falls in the
        // middle of the viewport, at 0.5.
        var ahead = camera.WorldToViewportPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToViewportPoint(new Vector3(3, 0, 10));
        var up = camera.WorldToViewportPoint(new Vector3(0, 3, 10));
        Assert.Equal(0.5f, ahead.X, 4);
        Assert.True(right.X > 0.5f);
        Assert.True(up.Y > 0.5f);
        // Going back from the viewport gives only a direction, which matches the normalised point
        // because the camera is at the origin.
        var back = camera.ViewportPointToDirection(new Vector2(right.X, right.Y));
        Assert.Equal(0f, Vector3.Distance(back, Vector3.Normalize(new Vector3(3, 0, 10))), 3);
    }
}

using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Enemies;
using Vorlyn.Tavrin.Content.Models;

namespace Tavrin.Tests.Graphics;

/// <summary>
/// A body's shadow is drawn from its faces turned to the sun alone. Hoods, collars and skirts are open shells, so
/// the picture must be the one its every face would cast.
/// </summary>
public sealed class BodyShadowTests : IDisposable
{
    const int Width = 180;
    const int Height = 320;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    public static TheoryData<string> Bodies => ["bandit", "raider", "northman", "skeleton"];

    [GlTheory]
    [MemberData(nameof(Bodies))]
    public void A_body_casts_the_same_shadow_from_its_faces_turned_to_the_sun_as_from_all_of_them(string name)
    {
        var (engine, skin) = Stage(name);
        var bare = Render(engine, withBody: false, skin);
        var culled = Render(engine, withBody: true, skin);

        // Every triangle once more the other way round: whichever way a face is turned, one of the pair faces the sun.
        skin.ShadowMesh = BothWays(skin.ShadowMesh!);
        var whole = Render(engine, withBody: true, skin);

        var changed = Differing(bare, whole);
        Assert.True(changed > 1500, $"the body and its shadow cover {changed} pixels");
        // A face seen edge-on from the sun, pushed back by the depth offset, leaves a texel along an outline to the
        // face behind it, so a few pixels on a shadow's edge may move; light let through a shell's open side would
        // move hundreds.
        var moved = Differing(culled, whole);
        Assert.True(moved <= changed / 50, $"{moved} of the {changed} pixels of the body and its shadow moved");
    }

    /// <summary>How many pixels differ by more than a trace in a colour channel.</summary>
    static int Differing(byte[] a, byte[] b)
    {
        var count = 0;
        for (var p = 0; p < a.Length; p += 4)
        {
            if (Math.Abs(a[p] - b[p]) > 10 || Math.Abs(a[p + 1] - b[p + 1]) > 10 || Math.Abs(a[p + 2] - b[p + 2]) > 10)
                count++;
        }
        return count;
    }

    /// <summary>A body in its rest pose on lit ground, seen from behind and above with its shadow in front of it.</summary>
    static (Engine Engine, SkinnedMeshRenderer Skin) Stage(string name)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var ground = new SceneObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.Add(new MeshRenderer { mesh = new ModelBuilder { Variation = 0 }.BevelBox(new Vector3(30, 1, 30), 0.1f, Color.White).ToMesh("Ground"), Material = Material.DefaultLit, isStatic = true });
        engine.Place(ground);
        var body = engine.Place(name switch
        {
            "bandit" => BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right),
            "raider" => RaiderModel.Build(EnemyKind.Basic, EnemyRig.Hand.Right, "Raider"),
            "northman" => NorthmanModel.Build(EnemyKind.Big, EnemyRig.Hand.Right, "Northman"),
            _ => SkeletonModel.Build(EnemyKind.Archer, EnemyRig.Hand.Left, "Skeleton"),
        });
        var eye = engine.Place(new SceneObject("Eye"));
        eye.Transform.LocalPosition = new Vector3(0.5f, 3.5f, -4f);
        eye.Transform.LocalRotation = Rotations.FromEuler(30, 0, 0);
        eye.Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        return (engine, body.Require<SkinnedMeshRenderer>());
    }

    byte[] Render(Engine engine, bool withBody, SkinnedMeshRenderer skin)
    {
        skin.Object.SetActive(withBody);
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(RenderQuality.Medium);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        return surface.ReadPixels(0, 0, Width, Height);
    }

    static Mesh BothWays(Mesh mesh)
    {
        var indices = mesh.Indices.ToList();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
            indices.AddRange([mesh.Indices[i], mesh.Indices[i + 2], mesh.Indices[i + 1]]);
        var both = new Mesh(mesh.Name + " both ways");
        both.Set([.. mesh.Positions], [.. indices], [.. mesh.Normals], [.. mesh.Colors], [.. mesh.BoneWeights!]);
        return both;
    }

    public void Dispose()
    {
        surface.Dispose();
    }
}

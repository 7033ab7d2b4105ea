using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Tavrin.Tests.Graphics;

/// <summary>Draws small scenes offscreen through the real renderer and reads the pixels back.</summary>
public sealed class RenderingTests : IDisposable
{
    const int Width = 96;
    const int Height = 160;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    [GlTheory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void What_is_on_the_cameras_right_is_on_the_right_of_the_picture(RenderQuality quality)
    {
        var (engine, _) = Stage(Color.FromHex("#FF0000"), new Vector3(2.5f, 0, 10), Material.DefaultLit);
        var pixels = Render(engine, quality);
        var (left, right) = (CountRed(pixels, 0, Width / 2), CountRed(pixels, Width / 2, Width));
        Assert.True(right > 50, $"{right} red pixels on the right");
        Assert.Equal(0, left);
    }

    [GlTheory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.High)]
    public void A_full_dissolve_burns_the_whole_body_away(RenderQuality quality)
    {
        var (engine, renderer) = Stage(Color.FromHex("#FF0000"), new Vector3(0, 0, 6), Material.Dissolving("Burn", new Color(0, 0, 1)));
        var intact = CountRed(Render(engine, quality), 0, Width);
        renderer.SetFloat(Material.Dissolve, 0.5f);
        var half = CountRed(Render(engine, quality), 0, Width);
        renderer.SetFloat(Material.Dissolve, 1f);
        var gone = CountRed(Render(engine, quality), 0, Width);
        Assert.True(intact > 200, $"{intact} red pixels when intact");
        Assert.InRange(half, 1, intact - 1);
        Assert.Equal(0, gone);
    }

    [GlFact]
    public void A_shader_that_does_not_compile_names_itself_and_the_reason()
    {
        var e = Assert.Throws<ShaderCompileException>(() => new ShaderProgram(surface.Gl, "broken", "#version 330 core\nvoid main() { gl_Position = vec4(nothing); }", "#version 330 core\nvoid main() {}"));
        Assert.Contains("'broken'", e.Message);
        Assert.Contains("vertex", e.Message);
        Assert.Contains("nothing", e.Log);
    }

    [GlFact]
    public void A_released_mesh_leaves_the_gpu()
    {
        var (engine, renderer) = Stage(Color.White, new Vector3(0, 0, 6), Material.DefaultLit);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(RenderWorld.Of(engine), (Width, Height), new ViewportRect(0, 0, Width, Height));
        Assert.Equal(1, scene.UploadedMeshes);
        renderer.Object.Destroy();
        engine.Step(1f / 60);
        scene.Render(RenderWorld.Of(engine), (Width, Height), new ViewportRect(0, 0, Width, Height));
        Assert.Equal(0, scene.UploadedMeshes);
    }

    /// <summary>A sky-lit box of one colour in front of a camera at the origin looking along +z.</summary>
    (Engine Engine, Renderer Renderer) Stage(Color color, Vector3 at, Material material)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var box = new SceneObject("Box");
        box.Transform.LocalPosition = at;
        var mesh = new ModelBuilder { Variation = 0 }.BevelBox(new Vector3(1.6f, 2.4f, 1.6f), 0.1f, color).ToMesh("Box");
        // Unlit keeps the colour exact, so "red" means the box and nothing else.
        material = material.Shader == ShaderKind.Lit ? new Material("Flat", ShaderKind.Unlit) : material;
        material.Emission = Color.Black;
        var renderer = box.Add(new MeshRenderer { mesh = mesh, Material = material, releaseMeshWithRenderer = true });
        engine.Place(box);
        var eye = engine.Place(new SceneObject("Eye"));
        eye.Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        return (engine, renderer);
    }

    byte[] Render(Engine engine, RenderQuality quality)
    {
        RenderQualitySetting.Set(quality);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(RenderWorld.Of(engine), (Width, Height), new ViewportRect(0, 0, Width, Height));
        return surface.ReadPixels(0, 0, Width, Height);
    }

    static int CountRed(byte[] rgba, int fromX, int toX)
    {
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var i = (y * Width + x) * 4;
                if (rgba[i] > 150 && rgba[i + 1] < 90 && rgba[i + 2] < 90)
                    count++;
            }
        }
        return count;
    }

    public void Dispose()
    {
        surface.Dispose();
        RenderQualitySetting.Reset();
    }
}

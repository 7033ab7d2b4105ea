/*
 * Builds small scenes, draws them with SceneRenderer into a hidden window and judges the result by
 * counting pixels of known colours or comparing whole pictures. Stage supplies the usual scene, a
 * flat box and a camera, and SlantedBoxOnBlack builds on it; Render draws one frame with a
 * renderer of its own, while tests about several frames keep one renderer throughout. Changes to
 * placed objects are followed by an engine step before the next draw, except for material values
 * set on a renderer. The surface belongs to the test instance and outlives the renderers, which
 * are disposed as their test method ends.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Enemies;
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
        // Stage swaps the lit material for a flat one, so the red stays exact. A mirrored picture
        // would swap the two counts, which is why the left half must hold no red at all.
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
        // The colour given to the dissolving material is pure blue, so whatever it tints cannot
        // pass for the red of the body.
        var (engine, renderer) = Stage(Color.FromHex("#FF0000"), new Vector3(0, 0, 6), Material.Dissolving("Burn", new Color(0, 0, 1)));
        var intact = CountRed(Render(engine, quality), 0, Width);
        renderer.SetFloat(Material.Dissolve, 0.5f);
        var half = CountRed(Render(engine, quality), 0, Width);
        renderer.SetFloat(Material.Dissolve, 1f);
        var gone = CountRed(Render(engine, quality), 0, Width);
        Assert.True(intact > 200, $"{intact} red pixels when intact");
        // Both ends matter: at a dissolve of 0.5 some red must be gone and some must be left.
        Assert.InRange(half, 1, intact - 1);
        Assert.Equal(0, gone);
    }

    [GlTheory]
    [InlineData(RenderQuality.Low, false)]
    [InlineData(RenderQuality.Medium, true)]
    [InlineData(RenderQuality.High, true)]
    public void A_slanted_edge_is_softened_only_where_the_quality_smooths_edges(RenderQuality quality, bool smooth)
    {
        var engine = SlantedBoxOnBlack();
        var pixels = Render(engine, quality);
        // Checked first, because an empty picture would also have no blended pixels and would pass
        // the unsmoothed case.
        Assert.True(CountRed(pixels, 0, Width) > 300, "the box is in the picture");
        var blended = CountBlended(pixels);
        if (smooth)
            Assert.True(blended > 40, $"{blended} pixels between red and black along the edges");
        else
            Assert.Equal(0, blended);
    }

    [GlFact]
    public void The_overlay_is_drawn_over_the_smoothed_picture_and_keeps_its_hard_edges()
    {
        var engine = SlantedBoxOnBlack();
        engine.RenderWorld.Quality.Set(RenderQuality.Medium);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var gl = surface.Gl;
        // A staircase of pure red, one pixel a step: smoothing it would leave pixels between red and black.
        scene.Overlay = _ =>
        {
            // A clear obeys the scissor box, so each clear below paints one solid rectangle with
            // no shader involved. The test is switched off afterwards, or later clears would be
            // clipped too.
            gl.Enable(Silk.NET.OpenGL.EnableCap.ScissorTest);
            gl.ClearColor(1f, 0f, 0f, 1f);
            for (var step = 0; step < 16; step++)
            {
                // Scissor boxes count from the bottom left: step 0 covers rows 2 and 3 from column
                // 4, and step 15 covers rows 32 and 33 from column 19.
                gl.Scissor(4 + step, 2 + 2 * step, 12, 2);
                gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
            }
            gl.Disable(Silk.NET.OpenGL.EnableCap.ScissorTest);
        };
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        var pixels = surface.ReadPixels(0, 0, Width, Height);
        // The staircase fills the bottom rows, below the box.
        var bottom = pixels.AsSpan((Height - 40) * Width * 4).ToArray();
        // The steps share no row, so their areas add up to 384 pixels. The row count has to be
        // passed, as the default of Height would read past the end of this 40-row slice.
        Assert.Equal(16 * 2 * 12, CountRed(bottom, 0, Width, rows: 40));
        Assert.Equal(0, CountBlended(pixels, rows: (Height - 40, Height)));
    }

    [GlTheory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void Warming_the_programs_over_the_first_frames_changes_no_pixel(RenderQuality quality)
    {
        // The two boxes use different materials, one partly dissolved and one lit. The lit box is
        // placed by hand because Stage would replace its material with an unlit one.
        var (engine, burning) = Stage(Color.FromHex("#FF0000"), new Vector3(-1.5f, 0, 8), Material.Dissolving("Burn", new Color(0, 0, 1)));
        burning.SetFloat(Material.Dissolve, 0.4f);
        var box = new SceneObject("Lit");
        box.Transform.LocalPosition = new Vector3(1.5f, 0, 8);
        box.Add(new MeshRenderer { mesh = new ModelBuilder { Variation = 0 }.BevelBox(Vector3.One, 0.1f, Color.White).ToMesh("Lit"), Material = Material.DefaultLit });
        engine.Place(box);
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(quality);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var frames = new List<byte[]>();
        // More frames than there are warming draws, so the last is drawn warm.
        for (var i = 0; i < 24; i++)
        {
            scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
            frames.Add(surface.ReadPixels(0, 0, Width, Height));
        }
        // Without this, a run of identical empty frames would pass the comparison below.
        Assert.True(CountRed(frames[^1], 0, Width) > 100, "the burning box is in the picture");
        for (var i = 0; i < frames.Count - 1; i++)
            Assert.True(frames[i].AsSpan().SequenceEqual(frames[^1]), $"frame {i} differs from the last");
    }

    [GlFact]
    public void A_shader_that_does_not_compile_names_itself_and_the_reason()
    {
        // The vertex source uses an undeclared name while the fragment source is valid, so the
        // error must point at the vertex stage and its log must repeat that name.
        var e = Assert.Throws<ShaderCompileException>(() => new ShaderProgram(surface.Gl, "broken", "#version 330 core\nvoid main() { gl_Position = vec4(nothing); }", "#version 330 core\nvoid main() {}"));
        Assert.Contains("'broken'", e.Message);
        Assert.Contains("vertex", e.Message);
        Assert.Contains("nothing", e.Log);
    }

    [GlFact]
    public void A_released_mesh_leaves_the_gpu()
    {
        var (engine, renderer) = Stage(Color.White, new Vector3(0, 0, 6), Material.DefaultLit);
        // Too big to be merged with the small meshes, so it has a buffer of its own.
        ((MeshRenderer)renderer).Mesh = new ModelBuilder().JitteredSphere(1f, Color.White, rings: 20, segments: 20).ToMesh("Ball");
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        Assert.Equal(1, scene.UploadedMeshes);
        // The count is read again only after a step and another render, so the mesh has to be gone
        // by then, not at the call to Destroy. Stage created this renderer with
        // releaseMeshWithRenderer set.
        renderer.Object.Destroy();
        engine.Step(1f / 60);
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        Assert.Equal(0, scene.UploadedMeshes);
    }

    [GlFact]
    public void Small_meshes_of_one_material_are_drawn_in_one_call_where_they_stand_now()
    {
        var (engine, left) = Stage(Color.FromHex("#FF0000"), new Vector3(-2.5f, 0, 10), Material.DefaultLit);
        var right = new SceneObject("Right");
        right.Transform.LocalPosition = new Vector3(2.5f, 0, 10);
        // Takes the mesh and material from the left box itself, since Stage did not keep the
        // material it was given and the two boxes must share one.
        right.Add(new MeshRenderer { mesh = ((MeshRenderer)left).Mesh, Material = left.Material });
        engine.Place(right);
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(RenderQuality.Low);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var world = engine.RenderWorld;
        scene.Render(world, (Width, Height), new ViewportRect(0, 0, Width, Height));
        var both = surface.ReadPixels(0, 0, Width, Height);
        Assert.Equal(2, scene.Stats.DrawCalls);
        Assert.True(CountRed(both, 0, Width / 2) > 50 && CountRed(both, Width / 2, Width) > 50, "both boxes are drawn");

        // Moves the left box far out of view and draws with the same renderer, so positions kept
        // from the first frame would show up as red on the left.
        left.Transform.LocalPosition = new Vector3(-50, 0, 10);
        engine.Step(1f / 60);
        scene.Render(world, (Width, Height), new ViewportRect(0, 0, Width, Height));
        var moved = surface.ReadPixels(0, 0, Width, Height);
        Assert.Equal(0, CountRed(moved, 0, Width / 2));
        Assert.True(CountRed(moved, Width / 2, Width) > 50, "the box that stayed is still drawn");
    }

    [GlFact]
    public void A_body_not_drawn_for_a_while_leaves_the_gpu_and_is_uploaded_again_when_seen()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var body = engine.Place(BanditModel.Build(BanditLook.Basic, EnemyRig.Hand.Right));
        body.Transform.LocalPosition = new Vector3(0, -1, 4);
        body.Transform.LocalRotation = Rotations.FromEuler(0, 180, 0);
        var eye = engine.Place(new SceneObject("Eye"));
        eye.Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(RenderQuality.Low);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var world = engine.RenderWorld;
        void Draw() => scene.Render(world, (Width, Height), new ViewportRect(0, 0, Width, Height));
        Draw();
        var seen = surface.ReadPixels(0, 0, Width, Height);
        Assert.Equal(1, scene.UploadedMeshes);

        // Out of sight (behind the camera) for longer than a copy outlives its last draw.
        body.Transform.LocalPosition = new Vector3(0, -1, -4);
        engine.Step(1f / 60);
        // Goes a quarter beyond the idle limit, plus one: a limit of 100 would give 126 draws. The
        // engine does not step in this loop, so the renderer's own frames must be what ages the
        // copy.
        for (var i = 0; i < GpuMeshes.IdleFrames * 5 / 4 + 1; i++)
            Draw();
        Assert.Equal(0, scene.UploadedMeshes);

        body.Transform.LocalPosition = new Vector3(0, -1, 4);
        engine.Step(1f / 60);
        Draw();
        Assert.Equal(1, scene.UploadedMeshes);
        // Every byte must match the first picture, so the second upload has to restore the body
        // exactly, not merely bring something back.
        Assert.Equal(seen, surface.ReadPixels(0, 0, Width, Height));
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
        // A lit argument has been replaced by a new Material by now and is left alone; any other
        // material is the caller's own instance and is changed here.
        material.Emission = Color.Black;
        var renderer = box.Add(new MeshRenderer { mesh = mesh, Material = material, releaseMeshWithRenderer = true });
        engine.Place(box);
        var eye = engine.Place(new SceneObject("Eye"));
        eye.Add(new Camera { fieldOfView = 60f });
        // Steps once so that callers can render straight away; whoever moves or adds something
        // afterwards steps again.
        engine.Step(1f / 60);
        return (engine, renderer);
    }

    /// <summary>A red box turned on the view axis, its edges slanting across pixel rows, in front of a black wall.</summary>
    Engine SlantedBoxOnBlack()
    {
        var (engine, box) = Stage(Color.FromHex("#FF0000"), new Vector3(0, 0, 6), Material.DefaultLit);
        box.Transform.LocalRotation = Rotations.FromEuler(0, 0, 27);
        var wall = new SceneObject("Wall");
        wall.Transform.LocalPosition = new Vector3(0, 0, 12);
        var flat = new Material("Black", ShaderKind.Unlit) { Emission = Color.Black };
        // The wall's front face is 11.5 from the camera, where a 60 degree view spans about 13.3
        // units, so 40 fills the background with black.
        wall.Add(new MeshRenderer { mesh = new ModelBuilder { Variation = 0 }.BevelBox(new Vector3(40, 40, 1), 0.1f, Color.Black).ToMesh("Wall"), Material = flat });
        engine.Place(wall);
        engine.Step(1f / 60);
        return engine;
    }

    /// <summary>Pixels part way between the red box and the black behind it, in a band of rows (top row first).</summary>
    static int CountBlended(byte[] rgba, (int From, int To)? rows = null)
    {
        // No band means the whole picture; the end row is not included.
        var (from, to) = rows ?? (0, Height);
        var count = 0;
        for (var y = from; y < to; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                // Pure red (255, 0, 0) and black fall outside the range, while an even mix such as
                // (128, 0, 0) counts. Low green and blue keep other colours out.
                if (rgba[i] is > 30 and < 225 && rgba[i + 1] < 30 && rgba[i + 2] < 30)
                    count++;
            }
        }
        return count;
    }

    byte[] Render(Engine engine, RenderQuality quality)
    {
        // The renderer is made anew for this one frame, so nothing cached from an earlier call can
        // affect the picture.
        engine.RenderWorld.Quality.Set(quality);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        return surface.ReadPixels(0, 0, Width, Height);
    }

    /// <summary>
    /// Counts columns from fromX up to but not including toX, over the first rows of the picture,
    /// so halves split at Width / 2 share no column.
    /// </summary>
    static int CountRed(byte[] rgba, int fromX, int toX, int rows = Height)
    {
        var count = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var i = (y * Width + x) * 4;
                // Looser than pure red: a softened edge pixel of (200, 0, 0) counts here and in
                // CountBlended, but (128, 0, 0) only there.
                if (rgba[i] > 150 && rgba[i + 1] < 90 && rgba[i + 2] < 90)
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// xUnit calls this after the test method has returned, when its renderers are already
    /// disposed; they need the context alive to free their GL objects.
    /// </summary>
    public void Dispose()
    {
        surface.Dispose();
    }
}

using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Silk.NET.OpenGL;
using Tavrin.Graphics;
using static Tavrin.Tests.Graphics.BoxPictures;

namespace Tavrin.Tests.Graphics;

/// <summary>The world drawn below the window's size and stretched over it, under a canvas drawn at the window's own.</summary>
public sealed class ScaledPictureTests : IDisposable
{
    const int Width = 160;
    const int Height = 120;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    /// <summary>
    /// A red box before the sky, drawn at the window's size and at half of it into a window first painted magenta:
    /// at half size every pixel is still drawn over, the box stands where it stood and as large, and the canvas's
    /// one-pixel lines keep their single pixels.
    /// </summary>
    [GlTheory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void A_world_drawn_at_half_size_fills_the_window_as_at_full_size_under_a_canvas_that_stays_sharp(RenderQuality quality)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        Box(engine, Color.FromHex("#FF0000"), new Vector3(0.4f, 0.2f, 5));
        engine.Place(new SceneObject("Eye")).Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(quality);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        // The canvas: a white line one pixel wide in every other column of the window's bottom rows.
        scene.Overlay = _ =>
        {
            surface.Gl.Enable(EnableCap.ScissorTest);
            surface.Gl.ClearColor(1, 1, 1, 1);
            for (var x = 0; x < Width; x += 2)
            {
                surface.Gl.Scissor(x, 0, 1, 4);
                surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
            }
            surface.Gl.Disable(EnableCap.ScissorTest);
        };

        var full = Draw(scene, engine, 1f);
        var half = Draw(scene, engine, 0.5f);

        Assert.Equal(0, Count(half, (r, g, b) => r == 255 && g == 0 && b == 255));
        var red = Count(full, Red);
        Assert.True(red > 400, $"{red} red pixels at the window's size");
        var differing = Differing(full, half);
        Assert.True(differing < red / 5, $"{differing} pixels are of the box in one picture and not in the other, of {red}");
        var bottomRow = (Height - 1) * Width * 4;
        for (var x = 0; x < Width; x++)
        {
            var white = half.AsSpan(bottomRow + x * 4, 3).SequenceEqual(new byte[] { 255, 255, 255 });
            Assert.True(white == (x % 2 == 0), $"column {x} of the canvas is {(white ? "" : "not ")}white");
        }
    }

    byte[] Draw(SceneRenderer scene, Engine engine, float scale)
    {
        var gl = surface.Gl;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, Width, Height);
        gl.ClearColor(1, 0, 1, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        scene.Scale = scale;
        scene.Render(engine.RenderWorld, (Width, Height), ViewportRect.Centred(Width, Height, 9f / 16));
        return surface.ReadPixels(0, 0, Width, Height);
    }

    public void Dispose() => surface.Dispose();
}

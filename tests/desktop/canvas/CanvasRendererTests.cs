/*
 * Draws small canvases into an offscreen framebuffer of 540 by 960 and checks the colours of
 * single pixels. Each test places a canvas in an engine, steps the engine, and only then hands its
 * canvas to the renderer. One test covers shapes and text sharing a draw call, the other a sprite
 * atlas that grows between two draws.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Canvas;

namespace Tavrin.Tests.Canvas;

/// <summary>
/// Classes in one collection do not run side by side, which matters because OffscreenGl starts and
/// quits SDL for the whole process.
/// </summary>
[Collection("Offscreen GL")]
public sealed class CanvasRendererTests
{
    [Fact]
    public void Shapes_and_text_draw_in_one_call_where_their_rectangles_are()
    {
        using var gl = new OffscreenGl(540, 960);
        var engine = new Engine(new EngineOptions());
        var root = new SceneObject("canvas");
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        var panel = root.AddChild(new SceneObject("panel"));
        panel.Add(new RectTransform().Place(Vector2.Zero, new(400, 300), new(100, 100), Vector2.Zero));
        panel.Add(new Image { Color = Color.FromHex("#FF0000"), CornerRadius = 40 });
        var label = root.AddChild(new SceneObject("label"));
        label.Add(new RectTransform().Place(new(0.5f, 0.75f), new(900, 200)));
        label.Add(new TextLabel { Text = "Tap <color=#FFD23F>to</color> play", FontSize = 110, OutlineColor = Color.Black, OutlineWidth = 8 });
        engine.Place(root);
        engine.Step(1f / 60);
        using var renderer = new CanvasRenderer(gl.Gl);

        gl.Gl.ClearColor(0, 0, 1, 1);
        gl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        renderer.Draw(engine.Canvas, 0, 0, gl.Width, gl.Height);
        var pixels = gl.ReadPixels();
        // The picture is written only when the variable names a folder, which must already exist.
        if (Environment.GetEnvironmentVariable("CANVAS_SHOTS") is { } folder)
            gl.SavePng(Path.Combine(folder, "renderer.png"));

        // The panel, the coloured text and its outline must all fit in a single batch.
        Assert.Equal(1, renderer.DrawCalls);
        // Pixel rows count from the top, so 960 - 150 = 810 lies 150 pixels above the bottom edge.
        // That point is inside the panel, while the one at 52 must still show the blue the frame
        // was cleared to.
        Assert.Equal((255, 0, 0), Pixel(pixels, gl.Width, 150, 960 - 150));
        Assert.Equal((0, 0, 255), Pixel(pixels, gl.Width, 52, 960 - 52));
        Assert.True(engine.Canvas.Fonts.HasFonts);
    }

    [Fact]
    public void Sprites_keep_their_place_when_the_atlas_texture_grows_past_its_first_rows()
    {
        using var gl = new OffscreenGl(540, 960);
        var engine = new Engine(new EngineOptions());
        var root = new SceneObject("canvas");
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        engine.Place(root);
        using var renderer = new CanvasRenderer(gl.Gl);
        Show(root, "blue", new(0.25f, 0.5f), Filled("blue", 16, 200, 0, 0, 255));
        engine.Step(1f / 60);
        // This draw puts the blue sprite into the texture before the red one exists. Without it
        // the second draw would have no earlier contents to carry over.
        renderer.Draw(engine.Canvas, 0, 0, gl.Width, gl.Height);
        // A new shelf below the first: the texture is made again, larger, with every row in use copied in.
        Show(root, "red", new(0.75f, 0.5f), Filled("red", 2040, 100, 255, 0, 0));
        engine.Step(1f / 60);

        gl.Gl.ClearColor(0, 0, 0, 1);
        gl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        renderer.Draw(engine.Canvas, 0, 0, gl.Width, gl.Height);
        var pixels = gl.ReadPixels();

        // Stacked, the sprites need at least 200 + 100 = 300 rows, so the first 256 cannot hold
        // both.
        Assert.True(engine.Canvas.Sprites.Texture.UsedHeight > 256);
        // The sampled points are the sprites' centres: 540 × 0.25 = 135, 540 × 0.75 = 405 and 960
        // × 0.5 = 480.
        Assert.Equal((0, 0, 255), Pixel(pixels, gl.Width, 135, 480));
        Assert.Equal((255, 0, 0), Pixel(pixels, gl.Width, 405, 480));
    }

    static Sprite Filled(string name, int width, int height, byte r, byte g, byte b)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        return new Sprite(name, width, height, rgba);
    }

    static void Show(SceneObject root, string name, Vector2 anchor, Sprite sprite)
    {
        var image = root.AddChild(new SceneObject(name));
        image.Add(new RectTransform().Place(anchor, new(200, 200)));
        image.Add(new Image { Sprite = sprite });
    }

    /// <summary>
    /// Expects tightly packed RGBA with the top row first, and drops alpha. At width 540 the point
    /// (135, 480) starts at byte (480 × 540 + 135) × 4 = 1037340.
    /// </summary>
    static (int, int, int) Pixel(byte[] rgba, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }
}

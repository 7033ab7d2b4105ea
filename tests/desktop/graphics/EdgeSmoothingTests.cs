/*
 * Compares two ways of smoothing one picture: EdgeSmoothing, which finds the picture in its own
 * framebuffer, and a single full-screen draw of the smoothing shader. The picture is built top row
 * first, uploaded as a texture and blitted into that framebuffer. Both results are drawn to a
 * freshly cleared window and read back; they must agree, and only a limited share of the pixels
 * may differ from the untouched picture. xUnit makes a new instance, and so a new surface, for
 * each case.
 */
using Silk.NET.OpenGL;
using Tavrin.Graphics;

namespace Tavrin.Tests.Graphics;

/// <summary>Puts a fixed picture through the edge smoothing and reads what reaches the window.</summary>
public sealed unsafe class EdgeSmoothingTests : IDisposable
{
    /// <summary>
    /// The window is larger than the picture so that the shifted case fits: 17 + 64 = 81 of 96
    /// across, and 21 + 48 = 69 of 80 up.
    /// </summary>
    const int WindowWidth = 96;
    const int WindowHeight = 80;
    const int Width = 64;
    const int Height = 48;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", WindowWidth, WindowHeight, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    GL Gl => surface.Gl;

    [GlTheory]
    [InlineData(0, 0)]
    [InlineData(17, 21)]
    public void Only_the_pixels_on_an_edge_change_and_they_change_as_the_whole_smoothing_program_draws_them(int x, int y)
    {
        var picture = Picture();
        var viewport = new ViewportRect(x, y, Width, Height);
        var texture = Upload(picture);
        using var smoothing = new EdgeSmoothing(Gl);
        smoothing.Resize(Width, Height);
        CopyInto(texture, smoothing.Framebuffer);

        ClearWindow();
        smoothing.DrawTo(viewport);
        var smoothed = surface.ReadPixels(x, y, Width, Height);
        ClearWindow();
        DrawInOnePass(texture, viewport);
        var expected = surface.ReadPixels(x, y, Width, Height);
        Gl.DeleteTexture(texture);

        var differences = Enumerable.Range(0, smoothed.Length).Where(i => Math.Abs(smoothed[i] - expected[i]) > 1).ToList();
        // The message is built even when the test passes, so an empty list must not throw here;
        // FirstOrDefault gives 0. Four channels make a pixel, so channel 130 lies in pixel 32.
        Assert.True(differences.Count == 0, $"{differences.Count} channels differ from one pass, the first at pixel {differences.FirstOrDefault() / 4}");
        var changed = Enumerable.Range(0, Width * Height).Count(i => !smoothed.AsSpan(i * 4, 4).SequenceEqual(picture.AsSpan(i * 4, 4)));
        // The noise covers 24 x 32 = 768 pixels, which fits under the limit of 1024. The gradient
        // has 64 x 16 = 1024 pixels, so changing all of it as well would go over.
        Assert.InRange(changed, 60, Width * Height / 3);
    }

    /// <summary>
    /// Top row first: a soft gradient too gentle to count as an edge, a red slant on black stepping one pixel
    /// every three rows, and a block of noise where nearly every pixel is on an edge.
    /// </summary>
    static byte[] Picture()
    {
        var random = new Random(7);
        var pixels = new byte[Width * Height * 4];
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var i = (row * Width + column) * 4;
                // The red starts at column 9 in row 16 and, through the integer division, at
                // column 19 in row 47.
                var (r, g, b) = row < 16 ? (90 + column, 120 + row, 140)
                    : column >= 40 ? (random.Next(256), random.Next(256), random.Next(256))
                    : column > 8 + (row - 16) / 3 ? (230, 20, 20) : (0, 0, 0);
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        }
        return pixels;
    }

    uint Upload(byte[] topRowFirst)
    {
        // OpenGL takes the bottom row first, so the rows are turned over here; ReadPixels hands
        // back the top row first.
        var rows = new byte[topRowFirst.Length];
        for (var row = 0; row < Height; row++)
            Array.Copy(topRowFirst, row * Width * 4, rows, (Height - 1 - row) * Width * 4, Width * 4);
        var texture = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = rows)
            Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // The default minifying filter wants mipmaps, and with level 0 alone the texture would be
        // incomplete.
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    void CopyInto(uint texture, uint framebuffer)
    {
        var source = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        Gl.FramebufferTexture2D(FramebufferTarget.ReadFramebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.DeleteFramebuffer(source);
    }

    /// <summary>
    /// Leaves the window's framebuffer bound, which DrawInOnePass relies on, as it binds none
    /// itself.
    /// </summary>
    void ClearWindow()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.Viewport(0, 0, WindowWidth, WindowHeight);
        Gl.ClearColor(0.2f, 0.4f, 0.6f, 1f);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>The smoothing program alone over every pixel, its own branch picking the edges.</summary>
    void DrawInOnePass(uint texture, ViewportRect viewport)
    {
        using var program = new ShaderProgram(Gl, "one pass", ShaderSources.Header + ShaderSources.FullScreenVertex, ShaderSources.Header + ShaderSources.EdgeSmoothingFragment);
        // A core profile needs a vertex array bound to draw, even one that holds no attributes.
        var vao = Gl.GenVertexArray();
        Gl.Viewport(viewport.X, viewport.Y, Width, Height);
        Gl.Disable(EnableCap.DepthTest);
        program.Use();
        program.Set(program.Location("uTexel"), new System.Numerics.Vector2(1f / Width, 1f / Height));
        // glUniform writes to the program in use, so Use has to come first.
        Gl.Uniform2(program.Location("uOrigin"), viewport.X, viewport.Y);
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.BindVertexArray(vao);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Gl.DeleteVertexArray(vao);
    }

    public void Dispose() => surface.Dispose();
}

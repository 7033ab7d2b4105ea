using System.Numerics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Anti-aliasing for a renderer too slow to multisample: the scene is drawn into an offscreen colour texture,
/// then copied into the window, each pixel on a high-contrast edge blended with the picture along the edge. On a
/// software renderer at 540 x 960 it costs about 10 ms of processor time a frame, shared by its threads; two
/// samples a pixel added seven milliseconds to the frame on eight cores.
/// </summary>
/// <remarks>
/// Two draws: the first copies every pixel and marks the edge pixels nearest in the window's depth buffer, the
/// second blends at middle depth where the depth test lets it through. A software renderer runs both sides of a
/// shader's branch, but it skips the shader for a block of pixels that all fail an early depth test, so the four
/// filtered taps are paid for only near an edge (one draw that paid for them everywhere cost about 15 ms).
/// </remarks>
sealed class EdgeSmoothing : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram marking;
    readonly ShaderProgram blending;
    readonly uint vao;
    readonly PictureTarget target;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        var vertex = ShaderSources.Header + ShaderSources.FullScreenVertex;
        marking = new ShaderProgram(gl, "edge marking", vertex, ShaderSources.Header + "#define MARK_EDGES\n" + ShaderSources.EdgeSmoothingFragment);
        blending = new ShaderProgram(gl, "edge smoothing", vertex, ShaderSources.Header + ShaderSources.EdgeSmoothingFragment);
        vao = gl.GenVertexArray();
        target = new PictureTarget(gl);
    }

    public uint Framebuffer => target.Framebuffer;

    public int Width => target.Width;

    public int Height => target.Height;

    /// <summary>Makes the offscreen target this size, keeping it when it already is; the taps along an edge fall between its texels.</summary>
    public void Resize(int width, int height) => target.Resize(width, height);

    /// <summary>
    /// Draws the smoothed picture into a rectangle of a framebuffer (0, the window's, by default), whose depth
    /// buffer it overwrites there.
    /// </summary>
    public void DrawTo(ViewportRect viewport, uint framebuffer = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, target.Texture);
        gl.BindVertexArray(vao);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        Draw(marking, viewport);
        // The triangle lies at depth 0.5: in front of the quiet pixels (1), behind the edge pixels (0).
        gl.DepthFunc(DepthFunction.Greater);
        gl.DepthMask(false);
        Draw(blending, viewport);
        // As the surfaces left them: the next frame's shadows are drawn without setting them.
        gl.Disable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
    }

    void Draw(ShaderProgram program, ViewportRect viewport)
    {
        program.Use();
        program.Set(program.Location("uTexel"), new Vector2(1f / Width, 1f / Height));
        gl.Uniform2(program.Location("uOrigin"), viewport.X, viewport.Y);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        target.Dispose();
        gl.DeleteVertexArray(vao);
        marking.Dispose();
        blending.Dispose();
    }
}

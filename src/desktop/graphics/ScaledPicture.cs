using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// The world's picture at a render scale below the window's: drawn (or resolved, or smoothed) into a colour
/// texture with a depth buffer of its own, then stretched over the window with linear filtering, before the canvas
/// is drawn over it at the window's own size.
/// </summary>
/// <remarks>
/// The stretch is paid for every pixel of the window, so it is one filtered read a pixel: on eight busy software
/// cores at 1920 x 1080 it took about 1.5 ms, where a Catmull-Rom cubic in five reads took 4.3 ms. Nor did the
/// cubic look better: at half the window's size it kept the stair steps of slanting edges as crisp as the small
/// picture had them, where the linear stretch softens them.
/// </remarks>
sealed class ScaledPicture : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint vao;
    readonly PictureTarget target;

    public ScaledPicture(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "upscaling", ShaderSources.Header + ShaderSources.FullScreenVertex, ShaderSources.Header + ShaderSources.UpscaleFragment);
        vao = gl.GenVertexArray();
        target = new PictureTarget(gl);
    }

    public uint Framebuffer => target.Framebuffer;

    public int Width => target.Width;

    public int Height => target.Height;

    /// <summary>The picture's own rectangle, from its lower left corner.</summary>
    public ViewportRect Area => target.Area;

    /// <summary>Makes the picture this size, keeping it when it already is; its texels are filtered linearly.</summary>
    public void Resize(int width, int height) => target.Resize(width, height);

    /// <summary>Lets go of the picture's memory while the world is drawn at the window's size.</summary>
    public void Release() => target.Release();

    /// <summary>Stretches the picture over a rectangle of the window's framebuffer.</summary>
    public void DrawTo(ViewportRect viewport)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, target.Texture);
        gl.BindVertexArray(vao);
        program.Use();
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        target.Dispose();
        gl.DeleteVertexArray(vao);
        program.Dispose();
    }
}

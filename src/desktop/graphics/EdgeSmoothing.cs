using System.Numerics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Anti-aliasing for a renderer too slow to multisample: the scene is drawn into an offscreen colour texture,
/// then copied into the window by one full-screen pass that blends each pixel on a high-contrast edge with the
/// picture along the edge. On a software renderer at 540 x 960 it costs about 13 ms of processor time a frame
/// (under 2 ms on eight cores), where two samples a pixel cost seven on eight cores.
/// </summary>
sealed unsafe class EdgeSmoothing : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint vao;
    readonly int texelLocation;
    readonly int originLocation;
    uint color;
    uint depth;

    public EdgeSmoothing(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "edge smoothing", ShaderSources.Header + ShaderSources.FullScreenVertex, ShaderSources.Header + ShaderSources.EdgeSmoothingFragment);
        texelLocation = program.Location("uTexel");
        originLocation = program.Location("uOrigin");
        vao = gl.GenVertexArray();
        Framebuffer = gl.GenFramebuffer();
    }

    public uint Framebuffer { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Makes the offscreen target this size, keeping it when it already is.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        DeleteTarget();
        Width = width;
        Height = height;
        color = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // Linear: the taps along an edge fall between texels.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, color, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}x{height} target cannot be drawn into: {status}");
    }

    /// <summary>Draws the smoothed picture into a rectangle of the window's framebuffer.</summary>
    public void DrawTo(ViewportRect viewport)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        program.Use();
        program.Set(texelLocation, new Vector2(1f / Width, 1f / Height));
        gl.Uniform2(originLocation, viewport.X, viewport.Y);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthMask(true);
    }

    void DeleteTarget()
    {
        if (color != 0)
            gl.DeleteTexture(color);
        if (depth != 0)
            gl.DeleteRenderbuffer(depth);
        color = depth = 0;
        Width = Height = 0;
    }

    public void Dispose()
    {
        DeleteTarget();
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteVertexArray(vao);
        program.Dispose();
    }
}

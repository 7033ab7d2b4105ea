using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// An offscreen picture that a pass reads back: a colour texture, filtered linearly and clamped at its edges, with
/// a depth buffer of its own, both of one size, in one framebuffer.
/// </summary>
sealed unsafe class PictureTarget(GL gl) : IDisposable
{
    uint depth;

    public uint Framebuffer { get; } = gl.GenFramebuffer();

    /// <summary>The colour texture; 0 while the target holds no picture.</summary>
    public uint Texture { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture's own rectangle, from its lower left corner.</summary>
    public ViewportRect Area => new(0, 0, Width, Height);

    /// <summary>Makes the picture this size, keeping it when it already is.</summary>
    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Release();
        Width = width;
        Height = height;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}x{height} target cannot be drawn into: {status}");
    }

    /// <summary>Lets go of the picture's memory; the framebuffer stays for the next <see cref="Resize"/>.</summary>
    public void Release()
    {
        if (Texture != 0)
            gl.DeleteTexture(Texture);
        if (depth != 0)
            gl.DeleteRenderbuffer(depth);
        Texture = depth = 0;
        Width = Height = 0;
    }

    public void Dispose()
    {
        Release();
        gl.DeleteFramebuffer(Framebuffer);
    }
}

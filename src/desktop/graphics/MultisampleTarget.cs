/*
 * Keeps a framebuffer with multisampled colour and depth storage: the scene is drawn into
 * Framebuffer, then ResolveTo averages its colour into another one. Size and sample count are
 * fixed at construction, so a change of either takes a new target.
 */
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>An offscreen colour and depth buffer with several samples a pixel, resolved into the window.</summary>
sealed class MultisampleTarget : IDisposable
{
    readonly GL gl;
    readonly uint color;
    readonly uint depth;

    public MultisampleTarget(GL gl, int width, int height, int samples)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        // Colour and depth are given the same size and sample count; GL calls a framebuffer
        // incomplete when its attachments' sample counts differ.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        // The check looks at whichever framebuffer is bound, so it comes before the unbinding; the
        // unbinding comes before the throw, so a failure does not leave this target bound.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}x{height} target with {samples} samples cannot be drawn into: {status}");
    }

    public uint Framebuffer { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>
    /// Copies the averaged samples into a rectangle of a framebuffer (0, the window's, by default) of the
    /// target's own size.
    /// </summary>
    public void ResolveTo(ViewportRect viewport, uint framebuffer = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // A multisampled blit cannot scale: the viewport must be Width by Height, though it may
        // lie anywhere, or GL reports an error and copies nothing. Only colour is copied, so the
        // destination's depth stays as it was.
        gl.BlitFramebuffer(0, 0, Width, Height, viewport.X, viewport.Y, viewport.X + viewport.Width, viewport.Y + viewport.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // Binds the window's framebuffer for both reading and drawing, even when the picture was
        // resolved into another one.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }
}

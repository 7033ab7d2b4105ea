using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// What a quality draws into: the sun's shadow map (Medium and High), and the scene's offscreen picture, multisampled
/// (High) or smoothed at its edges (Medium) on the way into the window. Low draws straight into the window. A picture
/// smaller than the window (a render scale below 1) is drawn, resolved or smoothed at its own size into a
/// <see cref="ScaledPicture"/>, which is stretched over the window.
/// </summary>
/// <remarks>
/// Multisampling costs a software renderer more than the shadows do (2x took 7 ms of a 17 ms meadow frame at
/// 540 x 960), so only High pays for it; Medium smooths edges in one full-screen pass instead.
/// </remarks>
sealed class RenderTargets(GL gl) : IDisposable
{
    MultisampleTarget? multisample;
    EdgeSmoothing? smoothing;
    ScaledPicture? stretcher;

    /// <summary>The smaller picture the scene is drawn into this frame, if the world is drawn below the window's size.</summary>
    ScaledPicture? scaled;

    /// <summary>The quality the targets are made for.</summary>
    public RenderQuality Quality { get; private set; } = (RenderQuality)(-1);

    /// <summary>The sun's depth map, on a quality that draws shadows.</summary>
    public ShadowMap? ShadowMap { get; private set; }

    /// <summary>
    /// Whether the scene is drawn offscreen and put into every pixel of the window (and its depth, when smoothed),
    /// so that the window needs no clearing first.
    /// </summary>
    public bool FillsWindow => multisample is not null || smoothing is not null || scaled is not null;

    /// <summary>How many times a lit surface samples the shadow map for a pixel.</summary>
    public int ShadowTaps { get; private set; } = 4;

    /// <summary>
    /// Makes the targets of a quality for a picture of <paramref name="picture"/> pixels shown over
    /// <paramref name="viewport"/>, keeping those that already fit.
    /// </summary>
    public void Configure(RenderQuality quality, ViewportRect viewport, (int Width, int Height) picture)
    {
        var samples = quality == RenderQuality.High ? 4 : 0;
        var shadowSize = quality switch { RenderQuality.High => 2048, RenderQuality.Medium => 1024, _ => 0 };
        if (quality != Quality)
        {
            ShadowTaps = quality == RenderQuality.High ? 9 : 4;
            ShadowMap?.Dispose();
            ShadowMap = shadowSize > 0 ? new ShadowMap(gl, shadowSize) : null;
            Quality = quality;
        }
        if (samples == 0)
        {
            multisample?.Dispose();
            multisample = null;
        }
        else if (multisample is null || multisample.Width != picture.Width || multisample.Height != picture.Height || multisample.Samples != samples)
        {
            multisample?.Dispose();
            multisample = new MultisampleTarget(gl, picture.Width, picture.Height, samples);
        }
        if (quality == RenderQuality.Medium)
        {
            smoothing ??= new EdgeSmoothing(gl);
            smoothing.Resize(picture.Width, picture.Height);
        }
        else
        {
            smoothing?.Dispose();
            smoothing = null;
        }
        if (picture != (viewport.Width, viewport.Height))
        {
            // Kept once made, its program with it, so that a scale going down again compiles nothing.
            stretcher ??= new ScaledPicture(gl);
            stretcher.Resize(picture.Width, picture.Height);
            scaled = stretcher;
        }
        else
        {
            stretcher?.Release();
            scaled = null;
        }
    }

    /// <summary>Binds what the scene is drawn into, over the viewport or the smaller picture, and clears its depth.</summary>
    public void BeginScene(ViewportRect viewport)
    {
        if (multisample is not null || smoothing is not null || scaled is not null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisample?.Framebuffer ?? smoothing?.Framebuffer ?? scaled!.Framebuffer);
            var (width, height) = scaled is null ? (viewport.Width, viewport.Height) : (scaled.Width, scaled.Height);
            gl.Viewport(0, 0, (uint)width, (uint)height);
        }
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
            gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
            gl.Enable(EnableCap.ScissorTest);
        }
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Puts the finished scene into the viewport of the window: resolved, smoothed, or already there, and stretched
    /// over it from a smaller picture.
    /// </summary>
    public void Resolve(ViewportRect viewport)
    {
        gl.Disable(EnableCap.ScissorTest);
        if (scaled is null)
        {
            multisample?.ResolveTo(viewport);
            smoothing?.DrawTo(viewport);
            return;
        }
        multisample?.ResolveTo(scaled.Area, scaled.Framebuffer);
        smoothing?.DrawTo(scaled.Area, scaled.Framebuffer);
        scaled.DrawTo(viewport);
    }

    public void Dispose()
    {
        ShadowMap?.Dispose();
        multisample?.Dispose();
        smoothing?.Dispose();
        stretcher?.Dispose();
    }
}

using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// What a quality draws into: the sun's shadow map (Medium and High), and the scene's offscreen picture, multisampled
/// (High) or smoothed at its edges (Medium) on the way into the window. Low draws straight into the window.
/// </summary>
/// <remarks>
/// Multisampling costs a software renderer more than the shadows do (2x took 7 ms of a 17 ms meadow frame at
/// 540 x 960), so only High pays for it; Medium smooths edges in one full-screen pass instead.
/// </remarks>
sealed class RenderTargets(GL gl) : IDisposable
{
    MultisampleTarget? multisample;
    EdgeSmoothing? smoothing;

    /// <summary>The quality the targets are made for.</summary>
    public RenderQuality Quality { get; private set; } = (RenderQuality)(-1);

    /// <summary>The sun's depth map, on a quality that draws shadows.</summary>
    public ShadowMap? ShadowMap { get; private set; }

    /// <summary>How many times a lit surface samples the shadow map for a pixel.</summary>
    public int ShadowTaps { get; private set; } = 4;

    /// <summary>Makes the targets of a quality for a picture of the viewport's size, keeping those that already fit.</summary>
    public void Configure(RenderQuality quality, ViewportRect viewport)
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
        else if (multisample is null || multisample.Width != viewport.Width || multisample.Height != viewport.Height || multisample.Samples != samples)
        {
            multisample?.Dispose();
            multisample = new MultisampleTarget(gl, viewport.Width, viewport.Height, samples);
        }
        if (quality == RenderQuality.Medium)
        {
            smoothing ??= new EdgeSmoothing(gl);
            smoothing.Resize(viewport.Width, viewport.Height);
        }
        else
        {
            smoothing?.Dispose();
            smoothing = null;
        }
    }

    /// <summary>Binds what the scene is drawn into, over the viewport, and clears its depth.</summary>
    public void BeginScene(ViewportRect viewport)
    {
        if (multisample is not null || smoothing is not null)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisample?.Framebuffer ?? smoothing!.Framebuffer);
            gl.Viewport(0, 0, (uint)viewport.Width, (uint)viewport.Height);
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

    /// <summary>Puts the finished scene into the viewport of the window: resolved, smoothed, or already there.</summary>
    public void Resolve(ViewportRect viewport)
    {
        gl.Disable(EnableCap.ScissorTest);
        multisample?.ResolveTo(viewport);
        smoothing?.DrawTo(viewport);
    }

    public void Dispose()
    {
        ShadowMap?.Dispose();
        multisample?.Dispose();
        smoothing?.Dispose();
    }
}

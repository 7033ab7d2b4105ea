using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Draws an engine's <see cref="RenderWorld"/> from its main camera into a rectangle of the window: the sun's
/// shadow map, the sky, lit and dissolving meshes (merged statics, moving and skinned ones), then ribbons and
/// particles, anti-aliased by multisampling (High) or an edge-smoothing pass (Medium) on the way into the window,
/// at a share of the window's size (<see cref="Scale"/>) and stretched over it, with the canvas overlay drawn over
/// the finished picture at the window's own size. A steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GL gl;
    readonly SceneView view = new();
    readonly LightView light = new();
    readonly RenderTargets targets;
    readonly GpuMeshes meshes;
    readonly DrawCounter counter;
    readonly PassTimer timer;
    readonly StaticBatches statics;
    readonly SurfacePrograms programs;
    readonly SurfaceDrawer surfaces;
    readonly ShadowPass shadows;
    readonly SkyPass sky;
    readonly EffectsPass effects;
    readonly ShaderWarmer warmer;
    readonly RenderQuality defaultQuality;

    /// <param name="gl">The context's GL, current on this thread.</param>
    /// <param name="isSoftware">Whether GL runs on the processor; it picks the default quality and paces the flushes.</param>
    public SceneRenderer(GL gl, bool isSoftware)
    {
        this.gl = gl;
        defaultQuality = isSoftware ? RenderQuality.Medium : RenderQuality.High;
        targets = new RenderTargets(gl);
        meshes = new GpuMeshes(gl);
        counter = new DrawCounter(gl, isSoftware);
        timer = new PassTimer(gl);
        sky = new SkyPass(gl);
        effects = new EffectsPass(gl);
        statics = new StaticBatches(gl);
        programs = new SurfacePrograms(gl, view, light, targets);
        surfaces = new SurfaceDrawer(gl, view, light, programs, statics, meshes, counter);
        shadows = new ShadowPass(gl, light, surfaces, statics);
        warmer = new ShaderWarmer(gl, programs.Bind, effects.Particles, effects.ParticleBatch, effects.Ribbons, effects.RibbonBatch);
    }

    /// <summary>Called after the scene is drawn and resolved, with the game's column: the canvas draws here.</summary>
    public Action<ViewportRect>? Overlay { get; set; }

    /// <summary>
    /// The share of the window's width and height the world is drawn at, from 0.25 to 1 (a <see cref="RenderScale"/>
    /// chooses it from the frame times); the canvas is drawn at the window's own size whatever it is.
    /// </summary>
    public float Scale
    {
        get => scale;
        set => scale = Math.Clamp(value, 0.25f, 1f);
    }

    float scale = 1f;

    /// <summary>The colour a frame starts from, seen only while there is no camera to draw from.</summary>
    public Color ClearColor { get; set; } = new(0.05f, 0.05f, 0.07f);

    public FrameStats Stats => counter.Stats;

    /// <summary>Whether each frame waits for the GL queue after each pass to fill <see cref="Passes"/>.</summary>
    public bool MeasurePasses
    {
        get => timer.Enabled;
        set => timer.Enabled = value;
    }

    /// <summary>What each pass of the last frame took, when <see cref="MeasurePasses"/> is on.</summary>
    public PassTimes Passes => timer.Times;

    /// <summary>How many meshes have a copy on the GPU.</summary>
    public int UploadedMeshes => meshes.Count;

    /// <summary>The sun's depth map, on a quality that draws shadows.</summary>
    internal ShadowMap? Shadows => targets.ShadowMap;

    /// <summary>
    /// Draws one frame over the whole drawable (<paramref name="windowSize"/>, in pixels). <paramref name="column"/>
    /// is the game's portrait screen in it: there the camera shows its own framing, and around it as much more of
    /// the world as the window's shape leaves room for.
    /// </summary>
    public void Render(RenderWorld world, (int Width, int Height) windowSize, ViewportRect column)
    {
        var window = new ViewportRect(0, 0, windowSize.Width, windowSize.Height);
        Begin(world, window, world.MainCamera is not null);
        if (world.MainCamera is not { } camera)
        {
            Overlay?.Invoke(column);
            return;
        }
        if (statics.Version != world.StaticVersion)
            statics.Rebuild(world);
        view.Look(camera, windowSize, column);

        if (targets.ShadowMap is { } map)
        {
            light.Fit(map, camera, view);
            shadows.Draw(world, map);
        }
        timer.Mark(PassTimer.Slot.Shadows);
        targets.BeginScene(window);
        surfaces.Draw(world, SurfacePass.Opaque);
        timer.Mark(PassTimer.Slot.Surfaces);
        sky.Draw(view, counter);
        timer.Mark(PassTimer.Slot.Sky);
        surfaces.Draw(world, SurfacePass.Blended);
        timer.Mark(PassTimer.Slot.Surfaces);
        effects.Draw(world, camera, view, counter);
        warmer.Step(targets.Quality, targets.ShadowMap);
        timer.Mark(PassTimer.Slot.Effects);
        targets.Resolve(window);
        timer.Mark(PassTimer.Slot.Smoothing);
        // Last, onto the finished picture: text and icons stay as sharp as they were drawn.
        BindWindow(window);
        Overlay?.Invoke(column);
        timer.Mark(PassTimer.Slot.Overlay);
        timer.Finish();
    }

    /// <summary>
    /// Starts a frame: lets go of the meshes no longer drawn, makes the quality's targets and clears the window,
    /// unless a camera's picture drawn offscreen will cover every pixel of it.
    /// </summary>
    void Begin(RenderWorld world, ViewportRect window, bool hasCamera)
    {
        view.Begin(world.Lighting);
        counter.Restart();
        timer.Start();
        meshes.ReleaseUnused(view.Frame);
        // A tree built on a worker shares its meshes' corners there too, before it is first drawn.
        world.MeshPreparer ??= SharedCorners.Prepare;
        world.Quality.SetDefault(defaultQuality);
        targets.Configure(world.Quality.Current, window, Picture(window));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)window.Width, (uint)window.Height);
        if (hasCamera && targets.FillsWindow)
            return;
        gl.ClearColor(ClearColor.R, ClearColor.G, ClearColor.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>The size the world is drawn at in a window: the window's own at a scale of 1.</summary>
    (int Width, int Height) Picture(ViewportRect window) => scale >= 1f
        ? (window.Width, window.Height)
        : (Math.Max(1, (int)MathF.Round(window.Width * scale)), Math.Max(1, (int)MathF.Round(window.Height * scale)));

    void BindWindow(ViewportRect window)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)window.Width, (uint)window.Height);
    }

    public void Dispose()
    {
        meshes.Dispose();
        programs.Dispose();
        sky.Dispose();
        effects.Dispose();
        statics.Dispose();
        surfaces.Dispose();
        warmer.Dispose();
        targets.Dispose();
    }
}

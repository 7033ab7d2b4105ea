using System.Diagnostics;
using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Draws an engine's <see cref="RenderWorld"/> from its main camera into a rectangle of the window: the sun's
/// shadow map, the sky, lit and dissolving meshes (merged statics, moving and skinned ones), then ribbons and
/// particles, anti-aliased by multisampling (High) or an edge-smoothing pass (Medium) on the way into the window,
/// with the canvas overlay drawn over the finished picture. A steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly GL gl;
    readonly Dictionary<Mesh, GpuMesh> meshes = [];
    readonly Dictionary<int, SurfaceShader> surfaces = [];
    readonly ShaderProgram sky;
    readonly ShaderProgram ribbons;
    readonly ShaderProgram particles;
    readonly StaticBatches statics;
    readonly SmallMeshBatch small;
    readonly RibbonBatch ribbonBatch;
    readonly ParticleBatch particleBatch;
    readonly uint emptyVao;

    /// <summary>
    /// Triangles sent between flushes. A software renderer's threads rasterise what was sent only once it is
    /// flushed, while the calling thread shades the vertices and sets up the triangles of what follows; handing
    /// work over now and then keeps both busy at once instead of one waiting for the other (a busy keep's frame
    /// fell from about 30 to 21 ms on eight cores). A GPU is fed as it goes and is never flushed early.
    /// </summary>
    readonly int flushTriangles;
    int unflushed;

    readonly ShaderWarmer warmer;
    ShadowMap? shadowMap;
    MultisampleTarget? multisample;
    EdgeSmoothing? smoothing;
    PassClock times;
    readonly RenderQuality defaultQuality;
    RenderQuality configured = (RenderQuality)(-1);
    long frame;
    Frustum view;
    Frustum light;
    Frustum shadowed;
    Vector3 sunDirection;
    Matrix4x4 viewProjection;
    Vector3 eye;
    SceneLighting lighting = new();

    /// <param name="gl">The context's GL, current on this thread.</param>
    /// <param name="isSoftware">Whether GL runs on the processor; it picks the default quality.</param>
    public SceneRenderer(GL gl, bool isSoftware)
    {
        this.gl = gl;
        defaultQuality = isSoftware ? RenderQuality.Medium : RenderQuality.High;
        sky = new ShaderProgram(gl, "sky", ShaderSources.Header + ShaderSources.SkyVertex, ShaderSources.Header + ShaderSources.SkyFragment);
        ribbons = new ShaderProgram(gl, "ribbon", ShaderSources.Header + ShaderSources.RibbonVertex, ShaderSources.Header + ShaderSources.RibbonFragment);
        particles = new ShaderProgram(gl, "particles", ShaderSources.Header + ShaderSources.ParticleVertex, ShaderSources.Header + ShaderSources.ParticleFragment);
        statics = new StaticBatches(gl);
        small = new SmallMeshBatch(gl);
        ribbonBatch = new RibbonBatch(gl);
        particleBatch = new ParticleBatch(gl);
        emptyVao = gl.GenVertexArray();
        flushTriangles = isSoftware ? 10_000 : int.MaxValue;
        warmer = new ShaderWarmer(gl, Bind, particles, particleBatch, ribbons, ribbonBatch);
    }

    /// <summary>Called after the scene is drawn and resolved, with the game's column: the canvas draws here.</summary>
    public Action<ViewportRect>? Overlay { get; set; }

    /// <summary>The colour a frame starts from, seen only while there is no camera to draw from.</summary>
    public Color ClearColor { get; set; } = new(0.05f, 0.05f, 0.07f);

    public FrameStats Stats { get; private set; }

    /// <summary>The sun's depth map, on a quality that draws shadows.</summary>
    internal ShadowMap? Shadows => shadowMap;

    /// <summary>
    /// Draws one frame over the whole drawable (<paramref name="windowSize"/>, in pixels). <paramref name="column"/>
    /// is the game's portrait screen in it: there the camera shows its own framing, and around it as much more of
    /// the world as the window's shape leaves room for.
    /// </summary>
    public void Render(RenderWorld world, (int Width, int Height) windowSize, ViewportRect column)
    {
        var viewport = new ViewportRect(0, 0, windowSize.Width, windowSize.Height);
        frame++;
        Stats = default;
        if (MeasurePasses)
            times = new PassClock { Last = Stopwatch.GetTimestamp() };
        ReleaseUnusedMeshes();
        // A tree built on a worker shares its meshes' corners there too, before it is first drawn.
        world.MeshPreparer ??= SharedCorners.Prepare;
        world.Quality.SetDefault(defaultQuality);
        Configure(world.Quality.Current, viewport);
        lighting = world.Lighting;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)windowSize.Width, (uint)windowSize.Height);
        gl.ClearColor(ClearColor.R, ClearColor.G, ClearColor.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        if (world.MainCamera is not { } camera)
        {
            Overlay?.Invoke(column);
            return;
        }
        if (statics.Version != world.StaticVersion)
            statics.Rebuild(world);

        // The game sees its screen as the column, so what it asks of the camera (where a point falls on the screen)
        // keeps to the column whatever the window's shape.
        camera.Aspect = column.Aspect;
        var (fieldOfView, aspect) = WindowView(camera.FieldOfView, windowSize, column);
        eye = camera.Transform.Position;
        var projection = ClipSpace.Perspective(fieldOfView, aspect, camera.NearClip, camera.FarClip);
        viewProjection = camera.ViewMatrix * projection;
        view = new Frustum(viewProjection);

        if (shadowMap is not null)
        {
            shadowMap.Fit(camera, fieldOfView, aspect, Vector3.Normalize(lighting.SunDirection), lighting.ShadowDistance);
            shadowViewProjection = shadowMap.ViewProjection;
            light = new Frustum(shadowMap.ViewProjection);
            shadowed = new Frustum(camera.ViewMatrix * ClipSpace.Perspective(fieldOfView, aspect, camera.NearClip, MathF.Min(camera.FarClip, lighting.ShadowDistance)));
            sunDirection = Vector3.Normalize(lighting.SunDirection);
            DrawShadows(world, shadowMap);
        }
        Mark(ref times.Shadows);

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
        DrawSurfaces(world, SurfacePass.Opaque);
        Mark(ref times.Surfaces);
        // After the opaque surfaces, so the sky shades only the pixels they left uncovered.
        DrawSky();
        Mark(ref times.Sky);
        DrawSurfaces(world, SurfacePass.Blended);
        Mark(ref times.Surfaces);
        DrawEffects(world, camera);
        warmer.Step(configured, shadowMap);
        Mark(ref times.Effects);
        gl.Disable(EnableCap.ScissorTest);
        multisample?.ResolveTo(viewport);
        smoothing?.DrawTo(viewport);
        Mark(ref times.Smoothing);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)windowSize.Width, (uint)windowSize.Height);
        // Last, onto the finished picture: text and icons stay as sharp as they were drawn.
        Overlay?.Invoke(column);
        Mark(ref times.Overlay);
        if (MeasurePasses)
            Passes = times.ToPassTimes();
    }

    /// <summary>
    /// The vertical field of view (degrees) and aspect that draw the whole window so that the centred column shows
    /// exactly a camera's own view of <paramref name="fieldOfView"/> at the column's aspect: a wide window sees
    /// more at the sides, a tall one more above and below, and nothing in the column moves.
    /// </summary>
    static (float FieldOfView, float Aspect) WindowView(float fieldOfView, (int Width, int Height) windowSize, ViewportRect column)
    {
        if (column.Height <= 0 || windowSize.Height <= 0)
            return (fieldOfView, column.Aspect);
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f) * windowSize.Height / column.Height;
        return (MathF.Atan(tan) * 360f / MathF.PI, (float)windowSize.Width / windowSize.Height);
    }

    /// <summary>Whether each frame waits for the GL queue after each pass to fill <see cref="Passes"/>.</summary>
    public bool MeasurePasses { get; set; }

    /// <summary>What each pass of the last frame took, when <see cref="MeasurePasses"/> is on.</summary>
    public PassTimes Passes { get; private set; }

    void Mark(ref double slot)
    {
        if (!MeasurePasses)
            return;
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        slot += Stopwatch.GetElapsedTime(times.Last, now).TotalMilliseconds;
        times.Last = now;
    }

    // Multisampling costs a software renderer more than the shadows do (2x took 7 ms of a 17 ms meadow frame at
    // 540 x 960), so only High pays for it; Medium smooths edges in one full-screen pass instead.
    void Configure(RenderQuality quality, ViewportRect viewport)
    {
        var samples = quality == RenderQuality.High ? 4 : 0;
        var shadowSize = quality switch { RenderQuality.High => 2048, RenderQuality.Medium => 1024, _ => 0 };
        if (quality != configured)
        {
            ShadowTaps = quality == RenderQuality.High ? 9 : 4;
            shadowMap?.Dispose();
            shadowMap = shadowSize > 0 ? new ShadowMap(gl, shadowSize) : null;
            configured = quality;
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

    int ShadowTaps { get; set; } = 4;

    void DrawShadows(RenderWorld world, ShadowMap map)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        // Both sides: the meadow has open shapes (leaves, the ground) that must still cast.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
        // Once the box stands still or slides steadily (the hero at a stop, or walking), the scenery is drawn once,
        // whole within the box and a margin around it so that turning the camera or walking on keeps it right, and
        // each frame starts from a copy of the part under its box. A box that jumps (the camera swinging round)
        // draws the scenery each frame instead of keeping a copy that would soon be out of reach.
        if (!map.HasScenery(statics.Version) && map.SteadyFrames >= SceneryAfterSteadyFrames)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.SceneryFramebuffer);
            gl.Viewport(0, 0, (uint)map.ScenerySize, (uint)map.ScenerySize);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            var (box, viewProjection) = (light, shadowViewProjection);
            (light, shadowViewProjection) = (new Frustum(map.SceneryViewProjection), map.SceneryViewProjection);
            DrawStatics(SurfacePass.Shadow, wholeBox: true);
            (light, shadowViewProjection) = (box, viewProjection);
            gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
            map.KeepScenery(statics.Version);
        }
        if (map.HasScenery(statics.Version))
        {
            map.CopySceneryIn();
        }
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            DrawStatics(SurfacePass.Shadow, wholeBox: false);
        }
        DrawMoving(world, SurfacePass.Shadow);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>How long the light's box must stay put, or slide steadily, before the scenery's depth is kept.</summary>
    const int SceneryAfterSteadyFrames = 2;

    /// <summary>The view-projection the shadow pass draws through: the light's box, or the kept scenery's wider one.</summary>
    Matrix4x4 shadowViewProjection;

    void DrawSky()
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        sky.Use();
        sky.Set(sky.Location("uInverseViewProjection"), inverse);
        sky.Set(sky.Location("uSkyTop"), lighting.SkyTop.ToVector3());
        sky.Set(sky.Location("uSkyHorizon"), lighting.SkyHorizon.ToVector3());
        sky.Set(sky.Location("uToSun"), -Vector3.Normalize(lighting.SunDirection));
        sky.Set(sky.Location("uSunColor"), lighting.SunColor.ToVector3());
        // At the far plane, behind everything drawn.
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Stats = Stats with { DrawCalls = Stats.DrawCalls + 1 };
    }

    /// <summary>Whether a box is seen, or, in the shadow pass, whether its shadow can fall where shadows are drawn.</summary>
    bool Visible(in Bounds bounds, SurfacePass pass) => pass == SurfacePass.Shadow ? CastsIntoView(bounds) : view.Intersects(bounds);

    /// <summary>
    /// Whether a caster inside the light's box throws its shadow into the shadowed part of the view: the box swept
    /// along the sunlight down past its own foot (the ground may fall away a little further) meets that part. The
    /// light's box is fitted around a sphere, far wider than the view's wedge, so most of what it holds casts
    /// where no one looks.
    /// </summary>
    bool CastsIntoView(in Bounds bounds)
    {
        if (!light.Intersects(bounds))
            return false;
        var reach = (bounds.Size.Y + 10f) / MathF.Max(-sunDirection.Y, 0.2f);
        var swept = bounds.Encapsulate(new Bounds(bounds.Center + sunDirection * reach, bounds.Size));
        return shadowed.Intersects(swept);
    }

    /// <summary>Which surfaces a pass draws: every caster's depth, the opaque ones, or the blended ones over the sky.</summary>
    enum SurfacePass
    {
        Shadow,
        Opaque,
        Blended,
    }

    void DrawSurfaces(RenderWorld world, SurfacePass pass)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Blend);
        if (pass == SurfacePass.Opaque)
            DrawStatics(pass, wholeBox: false);
        DrawMoving(world, pass);
    }

    /// <summary>
    /// The merged scenery of a pass. <paramref name="wholeBox"/> draws, in the shadow pass, every caster in the
    /// light's box rather than those whose shadows fall in view.
    /// </summary>
    void DrawStatics(SurfacePass pass, bool wholeBox)
    {
        var shadowPass = pass == SurfacePass.Shadow;
        var batches = statics.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!shadowPass && batch.Material.Blend != BlendMode.Opaque)
                continue;
            // The casters at the front of the buffer, the rest behind them: one draw for whichever are seen.
            var casters = batch.CastsShadows && (wholeBox ? light.Intersects(batch.CasterBounds) : Visible(batch.CasterBounds, pass));
            var others = !shadowPass && batch.OtherTriangles > 0 && Visible(batch.OtherBounds, pass);
            if (!casters && !others)
                continue;
            var first = casters ? 0 : batch.CasterTriangles;
            var triangles = (casters ? batch.CasterTriangles : 0) + (others ? batch.OtherTriangles : 0);
            var shader = Bind(batch.Material.Shader, skinned: false, shadowPass);
            shader.Program.Set(shader.Model, Matrix4x4.Identity);
            shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Identity);
            SetMaterial(shader, batch.Material, null);
            batch.Mesh.Draw(first * 3, triangles * 3);
            Count(triangles, shadowPass);
        }
    }

    /// <summary>What may move: the small meshes merged for the frame, the other dynamic meshes and the skinned ones.</summary>
    void DrawMoving(RenderWorld world, SurfacePass pass)
    {
        var merging = pass != SurfacePass.Blended;
        if (merging)
            small.Begin();
        var dynamic = world.Meshes;
        for (var i = 0; i < dynamic.Count; i++)
        {
            var renderer = dynamic[i];
            if (renderer.Mesh is not { IsReleased: false } mesh || !Drawn(renderer, pass))
                continue;
            if (merging && SmallMeshBatch.Fits(renderer, mesh, out var material) && (pass == SurfacePass.Shadow || material.Blend == BlendMode.Opaque))
            {
                // The depth pass reads nothing of a material but its dissolve, which is never merged.
                small.Add(pass == SurfacePass.Shadow ? Material.DefaultLit : material, renderer, mesh);
                continue;
            }
            var gpu = Upload(mesh);
            var model = renderer.Transform.LocalToWorld;
            DrawMesh(renderer, mesh, gpu, skinned: false, pass, model, default);
        }
        if (merging)
            DrawSmall(pass == SurfacePass.Shadow);
        var skinned = world.Skinned;
        var culling = false;
        for (var i = 0; i < skinned.Count; i++)
        {
            var renderer = skinned[i];
            if (renderer.Mesh is not { IsReleased: false } mesh || !Drawn(renderer, pass))
                continue;
            var coarse = pass == SurfacePass.Shadow && renderer.shadowMesh is { IsReleased: false };
            if (coarse)
                mesh = renderer.shadowMesh!;
            // A shadow mesh is closed: its faces turned from the sun lie behind those turned to it, so they change
            // neither its shadow nor the depth it leaves, and a software renderer sets up half the triangles without
            // them. A body's own mesh may have open shells, which cast from both sides.
            if (coarse != culling)
                Cull(culling = coarse);
            var gpu = Upload(mesh);
            DrawMesh(renderer, mesh, gpu, gpu.IsSkinned, pass, renderer.Transform.LocalToWorld, renderer.ComputeBoneMatrices());
        }
        if (culling)
            Cull(false);
    }

    /// <summary>Turns the culling of faces turned away on or off, in the shadow pass, which draws both sides.</summary>
    void Cull(bool on)
    {
        if (!on)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
    }

    void DrawSmall(bool shadowPass)
    {
        small.Upload();
        var groups = small.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var shader = Bind(group.Material.Shader, skinned: false, shadowPass);
            shader.Program.Set(shader.Model, Matrix4x4.Identity);
            shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Identity);
            SetMaterial(shader, group.Material, null);
            group.Mesh.Draw(0, group.Mesh.IndexCount);
            Count(group.Triangles, shadowPass);
        }
    }

    bool Drawn(Renderer renderer, SurfacePass pass)
    {
        if (pass == SurfacePass.Shadow ? !renderer.castsShadows : !HasMaterials(renderer, blended: pass == SurfacePass.Blended))
            return false;
        return Visible(renderer.WorldBounds, pass);
    }

    static bool HasMaterials(Renderer renderer, bool blended)
    {
        foreach (var material in renderer.materials)
        {
            if ((material.Blend != BlendMode.Opaque) == blended)
                return true;
        }
        return false;
    }

    void DrawMesh(Renderer renderer, Mesh mesh, GpuMesh gpu, bool skinned, SurfacePass pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones)
    {
        var shadowPass = pass == SurfacePass.Shadow;
        if (pass == SurfacePass.Blended)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        for (var s = 0; s < mesh.SubMeshes.Count; s++)
        {
            var material = renderer.materials[Math.Min(s, renderer.materials.Length - 1)];
            if (!shadowPass && (material.Blend != BlendMode.Opaque) != (pass == SurfacePass.Blended))
                continue;
            var shader = Bind(material.Shader, skinned, shadowPass);
            if (skinned)
            {
                shader.Program.Set(shader.Bones, bones);
            }
            else
            {
                shader.Program.Set(shader.Model, model);
                Matrix4x4.Invert(model, out var inverse);
                shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Transpose(inverse));
            }
            SetMaterial(shader, material, renderer);
            var part = mesh.SubMeshes[s];
            gpu.Draw(part.IndexStart, part.IndexCount);
            Count(part.IndexCount / 3, shadowPass);
        }
        if (pass == SurfacePass.Blended)
            gl.Disable(EnableCap.Blend);
    }

    void SetMaterial(SurfaceShader shader, Material material, Renderer? renderer)
    {
        var p = shader.Program;
        p.Set(shader.Tint, material.Tint.ToVector4());
        p.Set(shader.Emission, material.Emission.ToVector3());
        p.Set(shader.ShadowStrength, material.ReceivesShadows && shadowMap is not null ? lighting.ShadowStrength : 0f);
        if (material.Shader == ShaderKind.Dissolve)
        {
            p.Set(shader.Dissolve, renderer?.GetFloat(Material.Dissolve, material) ?? material.GetFloat(Material.Dissolve));
            p.Set(shader.EdgeWidth, renderer?.GetFloat(Material.EdgeWidth, material, 0.08f) ?? material.GetFloat(Material.EdgeWidth, 0.08f));
            p.Set(shader.NoiseScale, renderer?.GetFloat(Material.NoiseScale, material, 3f) ?? material.GetFloat(Material.NoiseScale, 3f));
            p.Set(shader.EdgeColor, material.GetColor(Material.EdgeColor, new Color(1f, 0.55f, 0.15f)).ToVector3());
        }
    }

    /// <summary>Uses the program for a kind of surface and gives it this frame's shared values once.</summary>
    SurfaceShader Bind(ShaderKind kind, bool skinned, bool shadowPass)
    {
        var dissolve = kind == ShaderKind.Dissolve;
        var unlit = kind is ShaderKind.Unlit or ShaderKind.Particles;
        var taps = shadowMap is null || shadowPass ? 0 : ShadowTaps;
        var key = (dissolve ? 1 : 0) | (skinned ? 2 : 0) | (shadowPass ? 4 : 0) | (unlit && !shadowPass ? 8 : 0) | (taps << 4);
        if (!surfaces.TryGetValue(key, out var shader))
        {
            var name = $"surface{(dissolve ? " dissolve" : "")}{(skinned ? " skinned" : "")}{(shadowPass ? " depth" : unlit ? " unlit" : "")}";
            var defines = $"#define SHADOW_TAPS {taps}\n"
                + (dissolve ? "#define DISSOLVE\n" : "") + (skinned ? "#define SKINNED\n" : "")
                + (shadowPass ? "#define DEPTH_ONLY\n" : "") + (unlit ? "#define UNLIT\n" : "");
            surfaces[key] = shader = new SurfaceShader(gl, name, defines);
        }
        var p = shader.Program;
        p.Use();
        // Set at each use: the shadow pass draws through two boxes in a frame that keeps the scenery.
        if (shadowPass)
            p.Set(shader.ViewProjection, shadowViewProjection);
        if (p.FrameStamp != frame)
        {
            p.FrameStamp = frame;
            if (!shadowPass)
            {
                p.Set(shader.ViewProjection, viewProjection);
                p.Set(shader.CameraPosition, eye);
                p.Set(shader.ToSun, -Vector3.Normalize(lighting.SunDirection));
                p.Set(shader.SunColor, lighting.SunColor.ToVector3() * lighting.SunIntensity);
                p.Set(shader.AmbientSky, lighting.AmbientSky.ToVector3());
                p.Set(shader.AmbientGround, lighting.AmbientGround.ToVector3());
                p.Set(shader.Rim, new Vector4(lighting.RimColor.ToVector3(), lighting.RimStrength));
                p.Set(shader.HazeColor, lighting.HazeColor.ToVector3());
                p.Set(shader.Haze, new Vector3(lighting.HazeStart, lighting.HazeEnd, lighting.HazeMax));
                if (shadowMap is not null)
                {
                    p.Set(shader.ShadowMatrix, shadowMap.LookupMatrix);
                    p.Set(shader.ShadowTexel, 1f / shadowMap.Size);
                    p.Set(shader.NormalOffset, shadowMap.TexelWorld * 1.5f);
                    p.Set(shader.ShadowMap, 0);
                    gl.ActiveTexture(TextureUnit.Texture0);
                    gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
                }
            }
        }
        return shader;
    }

    void DrawEffects(RenderWorld world, Camera camera)
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);

        ribbonBatch.Begin();
        var lines = world.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (view.Intersects(lines[i].WorldBounds))
                ribbonBatch.Add(lines[i], eye);
        }
        var trails = world.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            if (view.Intersects(trails[i].WorldBounds))
                ribbonBatch.Add(trails[i], eye);
        }
        if (ribbonBatch.VertexCount > 0)
        {
            ribbons.Use();
            ribbons.Set(ribbons.Location("uViewProjection"), viewProjection);
            ribbons.Set(ribbons.Location("uCameraPosition"), eye);
            ribbons.Set(ribbons.Location("uHazeColor"), lighting.HazeColor.ToVector3());
            ribbons.Set(ribbons.Location("uHaze"), new Vector3(lighting.HazeStart, lighting.HazeEnd, lighting.HazeMax));
            ribbonBatch.Draw();
            Count(ribbonBatch.VertexCount / 3);
        }

        particleBatch.Begin();
        var emitters = world.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            if (view.Intersects(emitters[i].WorldBounds))
                particleBatch.Add(emitters[i]);
        }
        if (particleBatch.Count > 0)
        {
            particleBatch.Upload();
            particles.Use();
            particles.Set(particles.Location("uViewProjection"), viewProjection);
            particles.Set(particles.Location("uCameraRight"), camera.Transform.Right);
            particles.Set(particles.Location("uCameraUp"), camera.Transform.Up);
            particleBatch.Draw();
            Count(particleBatch.Count * 2);
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    GpuMesh Upload(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = new GpuMesh(gl);
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        gpu.LastDrawn = frame;
        return gpu;
    }

    /// <summary>
    /// How many frames a mesh's copy on the GPU outlives its last draw: about a level's, so what a level shows
    /// stays while it is played, and what it no longer shows (a world's bodies, once its levels are behind) goes.
    /// A mesh drawn again after that is uploaded again.
    /// </summary>
    internal const int IdleFrames = 1800;

    void ReleaseUnusedMeshes()
    {
        while (GraphicsResources.TryTakeReleased(out var mesh))
        {
            if (meshes.Remove(mesh, out var gpu))
                gpu.Dispose();
        }
        if (frame % (IdleFrames / 4) != 0)
            return;
        foreach (var (mesh, gpu) in meshes)
        {
            if (frame - gpu.LastDrawn > IdleFrames)
            {
                meshes.Remove(mesh);
                gpu.Dispose();
            }
        }
    }

    /// <summary>How many meshes have a copy on the GPU.</summary>
    public int UploadedMeshes => meshes.Count;

    struct PassClock
    {
        public long Last;
        public double Shadows, Sky, Surfaces, Effects, Smoothing, Overlay;

        public readonly PassTimes ToPassTimes() => new(Shadows, Sky, Surfaces, Effects, Smoothing, Overlay);
    }

    /// <summary>Counts a draw and, on a software renderer, hands what was sent to its rasteriser every so often.</summary>
    void Count(int triangles, bool shadowPass = false)
    {
        Stats = shadowPass
            ? Stats with { DrawCalls = Stats.DrawCalls + 1, Triangles = Stats.Triangles + triangles, ShadowDrawCalls = Stats.ShadowDrawCalls + 1, ShadowTriangles = Stats.ShadowTriangles + triangles }
            : Stats with { DrawCalls = Stats.DrawCalls + 1, Triangles = Stats.Triangles + triangles };
        unflushed += triangles;
        if (unflushed >= flushTriangles)
        {
            gl.Flush();
            unflushed = 0;
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            gpu.Dispose();
        meshes.Clear();
        foreach (var shader in surfaces.Values)
            shader.Program.Dispose();
        surfaces.Clear();
        sky.Dispose();
        ribbons.Dispose();
        particles.Dispose();
        statics.Dispose();
        small.Dispose();
        ribbonBatch.Dispose();
        particleBatch.Dispose();
        warmer.Dispose();
        shadowMap?.Dispose();
        multisample?.Dispose();
        smoothing?.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}

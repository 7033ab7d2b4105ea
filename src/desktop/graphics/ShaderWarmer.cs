using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Draws every kind of surface, and the particles and ribbons, once in the state of each pass that can draw them,
/// one a frame from the first frames of a quality on. A software renderer builds the machine code for a program in a
/// new combination of state on its first draw, some milliseconds each time: left cold, the first body to dissolve or
/// the first burst of sparks would pay for it in the middle of a fight. Each warming draw is a triangle without area,
/// so the picture is untouched.
/// </summary>
sealed unsafe class ShaderWarmer : IDisposable
{
    enum Pass
    {
        Shadow,
        Opaque,
        Blended,
        Particles,
        Ribbons,
    }

    /// <summary>What a fight brings first (a dissolving body, sparks) comes first.</summary>
    static readonly (Pass Pass, ShaderKind Kind, bool Skinned)[] Steps =
    [
        (Pass.Opaque, ShaderKind.Dissolve, true),
        (Pass.Shadow, ShaderKind.Dissolve, true),
        (Pass.Particles, ShaderKind.Particles, false),
        (Pass.Ribbons, ShaderKind.Unlit, false),
        (Pass.Opaque, ShaderKind.Lit, false),
        (Pass.Opaque, ShaderKind.Lit, true),
        (Pass.Shadow, ShaderKind.Lit, false),
        (Pass.Shadow, ShaderKind.Lit, true),
        (Pass.Opaque, ShaderKind.Dissolve, false),
        (Pass.Shadow, ShaderKind.Dissolve, false),
        (Pass.Opaque, ShaderKind.Unlit, false),
        (Pass.Opaque, ShaderKind.Unlit, true),
        (Pass.Blended, ShaderKind.Unlit, false),
        (Pass.Blended, ShaderKind.Lit, false),
        (Pass.Blended, ShaderKind.Unlit, true),
        (Pass.Blended, ShaderKind.Lit, true),
        (Pass.Blended, ShaderKind.Dissolve, false),
        (Pass.Blended, ShaderKind.Dissolve, true),
    ];

    readonly GL gl;
    readonly Func<ShaderKind, bool, bool, SurfaceShader> bind;
    readonly ShaderProgram particles;
    readonly ParticleBatch particleBatch;
    readonly ShaderProgram ribbons;
    readonly RibbonBatch ribbonBatch;
    readonly GpuMesh rigid;
    readonly GpuMesh skinned;
    RenderQuality warmed = (RenderQuality)(-1);
    int next;

    /// <param name="gl">The context's GL, current on this thread.</param>
    /// <param name="bind">The renderer's own way to a surface program (kind, skinned, shadow pass), so that the programs warmed are the ones it draws with.</param>
    /// <param name="particles">The particles' program.</param>
    /// <param name="particleBatch">The batch that draws particles.</param>
    /// <param name="ribbons">The trails' and lines' program.</param>
    /// <param name="ribbonBatch">The batch that draws trails and lines.</param>
    public ShaderWarmer(GL gl, Func<ShaderKind, bool, bool, SurfaceShader> bind, ShaderProgram particles, ParticleBatch particleBatch, ShaderProgram ribbons, RibbonBatch ribbonBatch)
    {
        this.gl = gl;
        this.bind = bind;
        this.particles = particles;
        this.particleBatch = particleBatch;
        this.ribbons = ribbons;
        this.ribbonBatch = ribbonBatch;
        rigid = Point(gl, skinned: false);
        skinned = Point(gl, skinned: true);
    }

    /// <summary>
    /// Called after the scene's passes with its target still bound: warms the next variant of this quality, and
    /// leaves the state as the effects pass leaves it.
    /// </summary>
    public void Step(RenderQuality quality, ShadowMap? shadowMap)
    {
        if (quality != warmed)
        {
            warmed = quality;
            next = 0;
        }
        while (next < Steps.Length)
        {
            var step = Steps[next++];
            if (step.Pass == Pass.Shadow && shadowMap is null)
                continue;
            Warm(step.Pass, step.Kind, step.Skinned, shadowMap);
            return;
        }
    }

    void Warm(Pass pass, ShaderKind kind, bool isSkinned, ShadowMap? shadowMap)
    {
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int target);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        switch (pass)
        {
            case Pass.Shadow:
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, shadowMap!.Framebuffer);
                gl.DepthMask(true);
                gl.Disable(EnableCap.Blend);
                gl.Disable(EnableCap.CullFace);
                gl.Enable(EnableCap.PolygonOffsetFill);
                gl.PolygonOffset(1.5f, 2f);
                DrawSurface(kind, isSkinned, shadowPass: true);
                gl.Disable(EnableCap.PolygonOffsetFill);
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)target);
                break;
            case Pass.Opaque or Pass.Blended:
                gl.DepthMask(true);
                gl.Enable(EnableCap.CullFace);
                gl.CullFace(TriangleFace.Back);
                gl.FrontFace(FrontFaceDirection.CW);
                if (pass == Pass.Blended)
                {
                    gl.Enable(EnableCap.Blend);
                    gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                }
                else
                {
                    gl.Disable(EnableCap.Blend);
                }
                DrawSurface(kind, isSkinned, shadowPass: false);
                break;
            case Pass.Particles or Pass.Ribbons:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                gl.DepthMask(false);
                gl.Disable(EnableCap.CullFace);
                if (pass == Pass.Particles)
                {
                    particleBatch.Begin();
                    particleBatch.AddHidden();
                    particleBatch.Upload();
                    particles.Use();
                    particleBatch.Draw();
                    particleBatch.Begin();
                }
                else
                {
                    ribbonBatch.Begin();
                    ribbonBatch.AddHidden();
                    ribbons.Use();
                    ribbonBatch.Draw();
                    ribbonBatch.Begin();
                }
                break;
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(0);
    }

    void DrawSurface(ShaderKind kind, bool isSkinned, bool shadowPass)
    {
        bind(kind, isSkinned, shadowPass);
        (isSkinned ? skinned : rigid).Draw(0, 3);
    }

    /// <summary>A triangle whose corners all lie on one point, in the layout of a rigid or a skinned mesh.</summary>
    static GpuMesh Point(GL gl, bool skinned)
    {
        var mesh = new GpuMesh(gl);
        var vertices = new byte[3 * (skinned ? GpuMesh.SkinnedStride : GpuMesh.RigidStride)];
        mesh.Upload(vertices, [0, 1, 2], skinned);
        return mesh;
    }

    public void Dispose()
    {
        rigid.Dispose();
        skinned.Dispose();
    }
}

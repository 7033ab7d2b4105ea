/*
 * Draws a frame's blended extras in two steps: first the lines and trails through the ribbon
 * program, then the emitters' particles through their own. Each step begins its batch, adds only
 * what the view sees, sets its program's uniforms, draws once and reports the triangles to the
 * counter. The programs and batches live as long as the pass and are filled again at each draw.
 * Draw sets the blending state that both steps rely on, and expects the surfaces to be in the
 * framebuffer already.
 */
using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Trails, lines and particles, blended over the surfaces without writing depth, each kind gathered into one batch
/// and drawn at once.
/// </summary>
sealed class EffectsPass : IDisposable
{
    readonly GL gl;

    public EffectsPass(GL gl)
    {
        this.gl = gl;
        Ribbons = new ShaderProgram(gl, "ribbon", ShaderSources.Header + ShaderSources.RibbonVertex, ShaderSources.Header + ShaderSources.RibbonFragment);
        Particles = new ShaderProgram(gl, "particles", ShaderSources.Header + ShaderSources.ParticleVertex, ShaderSources.Header + ShaderSources.ParticleFragment);
        RibbonBatch = new RibbonBatch(gl);
        ParticleBatch = new ParticleBatch(gl);
    }

    /// <summary>The trails' and lines' program.</summary>
    public ShaderProgram Ribbons { get; }

    public ShaderProgram Particles { get; }

    /// <summary>The batch that draws trails and lines.</summary>
    public RibbonBatch RibbonBatch { get; }

    public ParticleBatch ParticleBatch { get; }

    public void Draw(RenderWorld world, Camera camera, SceneView view, DrawCounter counter)
    {
        gl.Enable(EnableCap.Blend);
        // The source is added whole and the picture behind it is scaled by one minus the source's
        // alpha, so the shaders' colour has to be multiplied by alpha already: alpha 1 covers what
        // is behind, alpha 0 with a colour only adds light.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        DrawRibbons(world, view, counter);
        DrawParticles(world, camera, view, counter);
        // Clearing the depth buffer obeys this mask too, so leaving it off would stop a later
        // clear from working. Culling stays disabled, and a pass that needs it has to enable it.
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    void DrawRibbons(RenderWorld world, SceneView view, DrawCounter counter)
    {
        var batch = RibbonBatch;
        batch.Begin();
        var lines = world.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (view.Sees(lines[i].WorldBounds))
                batch.Add(lines[i], view.Eye);
        }
        var trails = world.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            if (view.Sees(trails[i].WorldBounds))
                batch.Add(trails[i], view.Eye);
        }
        // With nothing in view there is no program change, no draw and nothing counted.
        if (batch.VertexCount == 0)
            return;
        var lighting = view.Lighting;
        var p = Ribbons;
        p.Use();
        p.Set(p.Location("uViewProjection"), view.ViewProjection);
        p.Set(p.Location("uCameraPosition"), view.Eye);
        p.Set(p.Location("uHazeColor"), lighting.HazeColor.ToVector3());
        p.Set(p.Location("uHaze"), new Vector3(lighting.HazeStart, lighting.HazeEnd, lighting.HazeMax));
        batch.Draw();
        counter.Count(batch.VertexCount / 3);
    }

    void DrawParticles(RenderWorld world, Camera camera, SceneView view, DrawCounter counter)
    {
        var batch = ParticleBatch;
        batch.Begin();
        var emitters = world.Emitters;
        for (var i = 0; i < emitters.Count; i++)
        {
            if (view.Sees(emitters[i].WorldBounds))
                batch.Add(emitters[i]);
        }
        if (batch.Count == 0)
            return;
        batch.Upload();
        var p = Particles;
        p.Use();
        p.Set(p.Location("uViewProjection"), view.ViewProjection);
        p.Set(p.Location("uCameraRight"), camera.Transform.Right);
        p.Set(p.Location("uCameraUp"), camera.Transform.Up);
        batch.Draw();
        // Two triangles a particle, so 50 particles count as 100.
        counter.Count(batch.Count * 2);
    }

    public void Dispose()
    {
        Ribbons.Dispose();
        Particles.Dispose();
        RibbonBatch.Dispose();
        ParticleBatch.Dispose();
    }
}

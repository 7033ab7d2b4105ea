using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Draws the depth of what casts shadows into the sun's map. Once the light's box stands still or slides steadily
/// (the hero at a stop, or walking), the scenery is drawn once, whole within the box and a margin around it so that
/// turning the camera or walking on keeps it right, and each frame starts from a copy of the part under its box:
/// only what moves is drawn each frame. A box that jumps (the camera swinging round) draws the scenery each frame
/// instead of keeping a copy that would soon be out of reach.
/// </summary>
sealed class ShadowPass(GL gl, LightView light, SurfaceDrawer surfaces, StaticBatches statics)
{
    /// <summary>How long the light's box must stay put, or slide steadily, before the scenery's depth is kept.</summary>
    const int SceneryAfterSteadyFrames = 2;

    public void Draw(RenderWorld world, ShadowMap map)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        // Both sides: the meadow has open shapes (leaves, the ground) that must still cast.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
        if (!map.HasScenery(statics.Version) && map.SteadyFrames >= SceneryAfterSteadyFrames)
            KeepScenery(map);
        if (map.HasScenery(statics.Version))
        {
            map.CopySceneryIn();
        }
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            surfaces.DrawStatics(SurfacePass.Shadow, wholeBox: false);
        }
        surfaces.DrawMoving(world, SurfacePass.Shadow);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>Draws every caster of the scenery in the widened box into the kept depth, then aims at the light's box again.</summary>
    void KeepScenery(ShadowMap map)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, map.SceneryFramebuffer);
        gl.Viewport(0, 0, (uint)map.ScenerySize, (uint)map.ScenerySize);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        light.Aim(map.SceneryViewProjection);
        surfaces.DrawStatics(SurfacePass.Shadow, wholeBox: true);
        light.Aim(map.ViewProjection);
        gl.Viewport(0, 0, (uint)map.Size, (uint)map.Size);
        map.KeepScenery(statics.Version);
    }
}

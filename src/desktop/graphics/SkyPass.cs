using System.Numerics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// The sky: one triangle over the whole picture at the far plane, drawn after the opaque surfaces so that it
/// shades only the pixels they left uncovered.
/// </summary>
sealed class SkyPass : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram sky;
    readonly uint emptyVao;

    public SkyPass(GL gl)
    {
        this.gl = gl;
        sky = new ShaderProgram(gl, "sky", ShaderSources.Header + ShaderSources.SkyVertex, ShaderSources.Header + ShaderSources.SkyFragment);
        emptyVao = gl.GenVertexArray();
    }

    public void Draw(SceneView view, DrawCounter counter)
    {
        var lighting = view.Lighting;
        Matrix4x4.Invert(view.ViewProjection, out var inverse);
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
        counter.CountDraw();
    }

    public void Dispose()
    {
        sky.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}

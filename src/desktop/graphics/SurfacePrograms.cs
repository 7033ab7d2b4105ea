using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// The surface shader's programs, one for each <see cref="SurfaceVariant"/> drawn, built as first needed, and the
/// values they share in a frame.
/// </summary>
sealed class SurfacePrograms(GL gl, SceneView view, LightView light, RenderTargets targets) : IDisposable
{
    readonly Dictionary<SurfaceVariant, SurfaceShader> programs = [];

    /// <summary>Uses the program for a kind of surface and gives it this frame's shared values once.</summary>
    public SurfaceShader Bind(ShaderKind kind, bool skinned, bool shadowPass)
    {
        var shadowMap = targets.ShadowMap;
        var variant = SurfaceVariant.For(kind, skinned, depthOnly: shadowPass, shadowTaps: shadowMap is null ? 0 : targets.ShadowTaps);
        if (!programs.TryGetValue(variant, out var shader))
            programs[variant] = shader = new SurfaceShader(gl, variant.Name, variant.Defines);
        var p = shader.Program;
        p.Use();
        // Set at each use: the shadow pass draws through two boxes in a frame that keeps the scenery.
        if (shadowPass)
            p.Set(shader.ViewProjection, light.ViewProjection);
        if (p.FrameStamp != view.Frame)
        {
            p.FrameStamp = view.Frame;
            if (!shadowPass)
            {
                var lighting = view.Lighting;
                p.Set(shader.ViewProjection, view.ViewProjection);
                p.Set(shader.CameraPosition, view.Eye);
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

    /// <summary>Gives the bound program a material's values, read through the renderer's overrides where it has one.</summary>
    public void SetMaterial(SurfaceShader shader, Material material, Renderer? renderer)
    {
        var p = shader.Program;
        p.Set(shader.Tint, material.Tint.ToVector4());
        p.Set(shader.Emission, material.Emission.ToVector3());
        p.Set(shader.ShadowStrength, material.ReceivesShadows && targets.ShadowMap is not null ? view.Lighting.ShadowStrength : 0f);
        if (material.Shader == ShaderKind.Dissolve)
        {
            p.Set(shader.Dissolve, renderer?.GetFloat(Material.Dissolve, material) ?? material.GetFloat(Material.Dissolve));
            p.Set(shader.EdgeWidth, renderer?.GetFloat(Material.EdgeWidth, material, 0.08f) ?? material.GetFloat(Material.EdgeWidth, 0.08f));
            p.Set(shader.NoiseScale, renderer?.GetFloat(Material.NoiseScale, material, 3f) ?? material.GetFloat(Material.NoiseScale, 3f));
            p.Set(shader.EdgeColor, material.GetColor(Material.EdgeColor, new Color(1f, 0.55f, 0.15f)).ToVector3());
        }
    }

    public void Dispose()
    {
        foreach (var shader in programs.Values)
            shader.Program.Dispose();
        programs.Clear();
    }
}

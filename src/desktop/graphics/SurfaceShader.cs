/*
 * Builds one variant of the surface program and looks up its uniform locations once, so that
 * drawing sets values by number rather than by name. SurfacePrograms makes an instance when a
 * SurfaceVariant is first needed, then sets the frame's and the material's values through it,
 * while SurfaceDrawer sets the transforms or bones. Locations belong to one linked program, so
 * they must be used only with this instance's Program.
 */
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>A variant of the surface program with the locations of its uniforms.</summary>
sealed class SurfaceShader
{
    public SurfaceShader(GL gl, string name, string defines)
    {
        // A define acts only on the source after it, so the defines precede each stage's body, and
        // both stages get the same ones to keep their switches in step.
        Program = new ShaderProgram(gl, name, ShaderSources.Header + defines + ShaderSources.SurfaceVertex, ShaderSources.Header + defines + ShaderSources.SurfaceFragment);
        var p = Program;
        Model = p.Location("uModel");
        NormalMatrix = p.Location("uNormalMatrix");
        ViewProjection = p.Location("uViewProjection");
        ShadowMatrix = p.Location("uShadowMatrix");
        NormalOffset = p.Location("uNormalOffset");
        Bones = p.Location("uBones");
        Tint = p.Location("uTint");
        Emission = p.Location("uEmission");
        CameraPosition = p.Location("uCameraPosition");
        ToSun = p.Location("uToSun");
        SunColor = p.Location("uSunColor");
        AmbientSky = p.Location("uAmbientSky");
        AmbientGround = p.Location("uAmbientGround");
        Rim = p.Location("uRim");
        HazeColor = p.Location("uHazeColor");
        Haze = p.Location("uHaze");
        ShadowStrength = p.Location("uShadowStrength");
        ShadowTexel = p.Location("uShadowTexel");
        ShadowMap = p.Location("uShadowMap");
        Dissolve = p.Location("uDissolve");
        EdgeWidth = p.Location("uEdgeWidth");
        NoiseScale = p.Location("uNoiseScale");
        EdgeColor = p.Location("uEdgeColor");
    }

    /// <summary>
    /// Disposed by SurfacePrograms, which keeps the instance.
    /// </summary>
    public ShaderProgram Program { get; }

    public int Model { get; }

    public int NormalMatrix { get; }

    public int ViewProjection { get; }

    public int ShadowMatrix { get; }

    public int NormalOffset { get; }

    /// <summary>
    /// Set for skinned draws in place of Model and NormalMatrix.
    /// </summary>
    public int Bones { get; }

    public int Tint { get; }

    public int Emission { get; }

    public int CameraPosition { get; }

    public int ToSun { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientGround { get; }

    public int Rim { get; }

    public int HazeColor { get; }

    public int Haze { get; }

    public int ShadowStrength { get; }

    public int ShadowTexel { get; }

    /// <summary>
    /// Takes the number of a texture unit, 0, not the texture's handle.
    /// </summary>
    public int ShadowMap { get; }

    public int Dissolve { get; }

    public int EdgeWidth { get; }

    public int NoiseScale { get; }

    public int EdgeColor { get; }
}

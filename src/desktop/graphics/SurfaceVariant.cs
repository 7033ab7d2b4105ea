using Merrowin.Platform.Graphics;

namespace Tavrin.Graphics;

/// <summary>
/// Which program of the surface shader draws a surface: each switch is a define of its source, so two variants
/// are equal exactly when their programs are the same.
/// </summary>
/// <param name="Dissolve">Burns away along a noise edge.</param>
/// <param name="Skinned">Moved by bones.</param>
/// <param name="DepthOnly">Writes depth alone, for the shadow map.</param>
/// <param name="Unlit">Shows its colour without light; a depth-only program has no colour to light.</param>
/// <param name="ShadowTaps">How many times it samples the shadow map: none where there is no map, or in the depth pass.</param>
readonly record struct SurfaceVariant(bool Dissolve, bool Skinned, bool DepthOnly, bool Unlit, int ShadowTaps)
{
    /// <summary>The variant that draws a kind of surface in a pass.</summary>
    public static SurfaceVariant For(ShaderKind kind, bool skinned, bool depthOnly, int shadowTaps) => new(
        Dissolve: kind == ShaderKind.Dissolve,
        Skinned: skinned,
        DepthOnly: depthOnly,
        Unlit: !depthOnly && kind is ShaderKind.Unlit or ShaderKind.Particles,
        ShadowTaps: depthOnly ? 0 : shadowTaps);

    /// <summary>The program's name, as its compile errors report it.</summary>
    public string Name => $"surface{(Dissolve ? " dissolve" : "")}{(Skinned ? " skinned" : "")}{(DepthOnly ? " depth" : Unlit ? " unlit" : "")}";

    /// <summary>The lines put before the shader's source.</summary>
    public string Defines => $"#define SHADOW_TAPS {ShadowTaps}\n"
        + (Dissolve ? "#define DISSOLVE\n" : "") + (Skinned ? "#define SKINNED\n" : "")
        + (DepthOnly ? "#define DEPTH_ONLY\n" : "") + (Unlit ? "#define UNLIT\n" : "");
}

namespace Merrowin.Platform.Graphics;

/// <summary>How a material is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Sun, sky light, rim light, shadows and haze over vertex colours.</summary>
    Lit,

    /// <summary>Vertex colour times tint, with haze; no light.</summary>
    Unlit,

    /// <summary>Lit, but burnt away where noise falls below the "_Dissolve" float, with a glowing edge.</summary>
    Dissolve,

    /// <summary>Soft round sprites for particles.</summary>
    Particles,
}

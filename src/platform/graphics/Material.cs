namespace Merrowin.Platform.Graphics;

/// <summary>
/// How a surface looks: a shader kind, a tint over the vertex colours, an emission, and named float and colour
/// properties with defaults. A renderer can override the floats for itself alone (see
/// <see cref="Renderer.SetFloat"/>), so objects sharing a material can differ.
/// </summary>
public sealed class Material(string name, ShaderKind shader = ShaderKind.Lit)
{
    public const string Dissolve = "_Dissolve";
    public const string EdgeWidth = "_EdgeWidth";
    public const string NoiseScale = "_NoiseScale";
    public const string EdgeColor = "_EdgeColor";

    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Color> colors = [];

    public string Name { get; } = name;

    public ShaderKind Shader { get; set; } = shader;

    public BlendMode Blend { get; set; } = shader == ShaderKind.Particles ? BlendMode.Additive : BlendMode.Opaque;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Whether shadows darken the surface.</summary>
    public bool ReceivesShadows { get; set; } = true;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>The property's value; the fallback when the material has none.</summary>
    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var value) ? value : fallback;

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public void SetColor(string property, Color value) => colors[property] = value;

    public Color GetColor(string property, Color fallback) => colors.TryGetValue(property, out var value) ? value : fallback;

    /// <summary>A dissolving material: intact at "_Dissolve" 0, gone at 1, burning at the edge in the given colour.</summary>
    public static Material Dissolving(string name, Color edge, float edgeWidth = 0.05f, float noiseScale = 5f)
    {
        var material = new Material(name, ShaderKind.Dissolve);
        material.SetFloat(Dissolve, 0f);
        material.SetFloat(EdgeWidth, edgeWidth);
        material.SetFloat(NoiseScale, noiseScale);
        material.SetColor(EdgeColor, edge);
        return material;
    }

    /// <summary>The material used where none is set: plain lit vertex colours.</summary>
    public static Material DefaultLit { get; } = new("Default Lit");

    public static Material DefaultUnlit { get; } = new("Default Unlit", ShaderKind.Unlit) { Blend = BlendMode.Alpha };

    public static Material DefaultParticles { get; } = new("Default Particles", ShaderKind.Particles);

    public override string ToString() => $"Material '{Name}' ({Shader})";
}

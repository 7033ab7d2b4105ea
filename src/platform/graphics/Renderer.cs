using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// Something drawn: its materials, whether it casts shadows, and float properties that override the material's
/// for this renderer alone. While enabled it is listed in its engine's <see cref="RenderWorld"/>.
/// </summary>
public abstract class Renderer : Component
{
    internal Material[] materials = [Material.DefaultLit];
    internal bool castsShadows = true;
    readonly List<(string Name, float Value)> floats = [];

    public Material Material
    {
        get => materials[0];
        set => materials = [value];
    }

    /// <summary>One material for each sub-mesh; the last one serves any further sub-meshes.</summary>
    public Material[] Materials
    {
        get => materials;
        set => materials = value.Length > 0 ? value : throw new ArgumentException($"{this} needs at least one material", nameof(value));
    }

    public bool CastsShadows
    {
        get => castsShadows;
        set => castsShadows = value;
    }

    /// <summary>The box that holds what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Overrides a float property of the materials for this renderer only.</summary>
    public void SetFloat(string property, float value)
    {
        for (var i = 0; i < floats.Count; i++)
        {
            if (floats[i].Name == property)
            {
                floats[i] = (property, value);
                return;
            }
        }
        floats.Add((property, value));
    }

    /// <summary>This renderer's value of a float: its own override, else the material's, else the fallback.</summary>
    public float GetFloat(string property, Material? material = null, float fallback = 0f)
    {
        foreach (var (name, value) in floats)
        {
            if (name == property)
                return value;
        }
        return (material ?? Material).GetFloat(property, fallback);
    }

    public void ClearFloats() => floats.Clear();

    protected internal override void OnEnabled() => Engine.RenderWorld.Add(this);

    protected internal override void OnDisabled() => Engine.RenderWorld.Remove(this);
}

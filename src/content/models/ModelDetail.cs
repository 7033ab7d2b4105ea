namespace Vorlyn.Tavrin.Content.Models;

/// <summary>How finely a <see cref="ModelBuilder"/> makes its shapes.</summary>
public enum ModelDetail
{
    /// <summary>Every bevel and side as asked for: the meshes that are seen.</summary>
    Full,

    /// <summary>
    /// Plain boxes for bevelled ones, about two thirds of the sides of round shapes, and closed: an open shell has
    /// its inside too. For meshes that only cast shadows, which are drawn from the faces turned to the light.
    /// </summary>
    Coarse,
}

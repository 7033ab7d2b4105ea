using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>
/// One world's look: its light and sky, its ground and trail, and how it dresses an area around the hero's path
/// with its scenery and landmark. An area names its kit by <see cref="Id"/>, the world id its levels use.
/// </summary>
public abstract class WorldKit
{
    public abstract string Id { get; }

    public abstract GroundLook Ground { get; }

    public abstract SceneLighting Lighting();

    /// <summary>Stands the world's scenery about the path; the ground, the trail and the floor are laid already.</summary>
    public abstract void Dress(AreaDresser area);
}

/// <summary>
/// The colours of a world's ground and how it rolls: <see cref="Base"/> with <see cref="Light"/> and
/// <see cref="Dark"/> patches, the worn <see cref="Trail"/>, and hills of up to <see cref="Roll"/> units.
/// </summary>
public sealed record GroundLook(Color Base, Color Light, Color Dark, Color Trail, float Roll = 1f, float RollScale = 0.12f)
{
    /// <summary>
    /// How far each square of the ground's grid is shaded on its own, from 0 to 1: a paved floor reads as flagstones
    /// without a triangle more.
    /// </summary>
    public float Tiles { get; init; }

    /// <summary>A colour that one flagstone in three leans toward, so a paved floor is not one flat hue.</summary>
    public Color? TileAccent { get; init; }

    /// <summary>The ground just beside the trail, trodden toward the trail's colour.</summary>
    public Color Worn { get; init; } = Color.Lerp(Base, Trail, 0.35f);

    /// <summary>The narrow band that blends the trail into the ground.</summary>
    public Color Fringe { get; init; } = Color.Lerp(Trail, Base, 0.45f);
}

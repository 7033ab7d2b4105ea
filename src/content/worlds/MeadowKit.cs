/*
 * Describes the meadow world: its id, rolling grass ground, lighting borrowed from MeadowPatch,
 * and the scenery Dress stands about the path. Dress places the mill first, then trees, optional
 * fences and the scattered small plants and stones.
 */
using Merrowin.Platform.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Vorlyn.Tavrin.Content.Worlds;

/// <summary>The meadow: rolling grass, round trees standing thick, fences by the trail, flowers, stones, tufts and a windmill.</summary>
sealed class MeadowKit : WorldKit
{
    const float TreesFromPath = 4.6f;

    public override string Id => "meadow";

    public override GroundLook Ground { get; } = new(Palette.Grass, Palette.GrassLight, Palette.GrassDark, Palette.Trail, Roll: 1f, RollScale: 0.12f);

    public override SceneLighting Lighting() => MeadowPatch.Lighting();

    public override void Dress(AreaDresser area)
    {
        var seed = area.Settings.Seed;
        // Keeps the default clearance of 3, as the mill stands beside the trail and not over it.
        Landmarks.Place(area, "Mill", Scenery.Mill(seed), radius: 4f, ahead: new(-13f, 30f), behind: new(-3.5f, -34f));

        // Six trees sized 2.8 to 4.05; the seed step of 31 keeps neighbouring seeds from sharing a
        // variant.
        var trees = Enumerable.Range(0, 6).Select(i => Scenery.RoundTree(seed * 31 + i, 2.8f + i * 0.25f)).ToArray();
        area.Rows("Tree", trees, TreesFromPath, 40f, 2.6f, 1.4f, 0.85f, 1.35f, radius: 1f);
        if (area.Settings.Fences)
            area.Along(4f, 24f, 3.4f, 9.6f, (p, yaw) => area.Static("Fence", Scenery.Fence(7, seed: (int)p.Y), p, yaw));
        area.Scatter("Flower", [.. Enumerable.Range(0, 6).Select(i => Scenery.Flower(seed * 17 + i))], 190, 1.8f, 16f, 0.9f, 1.3f);
        area.Scatter("Stone", [.. Enumerable.Range(0, 4).Select(i => Scenery.Stone(seed * 13 + i, 0.25f + i * 0.1f))], 60, 2.4f, 20f, 0.6f, 1.2f, castsShadows: true, clearOfFire: true);
        area.Scatter("Tuft", [.. Enumerable.Range(0, 4).Select(i => Scenery.Tuft(seed * 7 + i))], 340, 1.2f, 24f, 0.8f, 1.5f);
    }
}

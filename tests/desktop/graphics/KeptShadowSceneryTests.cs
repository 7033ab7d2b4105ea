using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Models;

namespace Tavrin.Tests.Graphics;

/// <summary>
/// The scenery's shadow depth is kept for a box wider than the light's and copied in under the light's box as the
/// camera walks or turns: whatever the camera did, the picture must be the one a renderer drawing afresh makes.
/// </summary>
public sealed class KeptShadowSceneryTests : IDisposable
{
    const int Width = 270;
    const int Height = 480;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    public enum Move
    {
        Walks,
        Turns,
        WalksAsAWallFalls,
        WalksOutOfReach,
    }

    [GlTheory]
    [InlineData(Move.Walks)]
    [InlineData(Move.Turns)]
    [InlineData(Move.WalksAsAWallFalls)]
    [InlineData(Move.WalksOutOfReach)]
    public void A_frame_started_from_the_kept_scenery_looks_as_one_drawn_afresh(Move move)
    {
        var (engine, eye, wall) = Meadow();
        engine.RenderWorld.Quality.Set(RenderQuality.Medium);
        using var kept = new SceneRenderer(surface.Gl, surface.IsSoftware);
        Draw(kept, engine, frames: 3);
        var steps = move == Move.WalksOutOfReach ? 160 : 24;
        for (var i = 0; i < steps; i++)
        {
            if (move == Move.Turns)
                eye.Transform.LocalRotation = Rotations.FromEuler(40, i * 0.4f, 0);
            else
                eye.Transform.LocalPosition += new Vector3(0.01f, 0, 0.06f);
            if (move == Move.WalksAsAWallFalls && i == steps / 2)
                wall.Destroy();
            engine.Step(1f / 60);
            Draw(kept, engine, frames: 1);
        }
        var map = kept.Shadows!;
        Assert.True(map.SceneryCopies > steps / 2, $"{map.SceneryCopies} of {steps} frames started from the kept scenery");
        var picture = surface.ReadPixels(0, 0, Width, Height);

        // A renderer that starts here draws the scenery's depth afresh in its first frame.
        using var fresh = new SceneRenderer(surface.Gl, surface.IsSoftware);
        Draw(fresh, engine, frames: 1);
        Assert.Equal(0, fresh.Shadows!.SceneryCopies);
        var expected = surface.ReadPixels(0, 0, Width, Height);

        // The same triangles through a wider box round their corners to the rasteriser's grid a little apart, which
        // moves a long edge by a fraction of a texel, and nothing more: a copy taken a texel off moves every
        // shadow's edge, by far more than this.
        var worst = 0;
        for (var i = 0; i < picture.Length; i++)
            worst = Math.Max(worst, Math.Abs(picture[i] - expected[i]));
        Assert.InRange(worst, 0, 3);
    }

    /// <summary>Static ground, a wall and some stones, seen from above by a camera that can walk over them.</summary>
    static (Engine Engine, SceneObject Eye, SceneObject Wall) Meadow()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        SceneObject? wall = null;
        var scenery = new List<(string, Vector3, Vector3)>
        {
            ("Ground", new Vector3(0, -0.5f, 12), new Vector3(40, 1, 60)),
            ("Wall", new Vector3(-3, 1.5f, 9), new Vector3(1, 3, 6)),
        };
        for (var i = 0; i < 12; i++)
            scenery.Add(($"Stone {i}", new Vector3(-8 + i % 4 * 5f, 0.6f, 4 + i / 4 * 6f), new Vector3(0.8f, 1.2f + i % 3 * 0.5f, 0.8f)));
        foreach (var (name, at, size) in scenery)
        {
            var piece = new SceneObject(name);
            piece.Transform.LocalPosition = at;
            piece.Add(new MeshRenderer { mesh = new ModelBuilder { Variation = 0 }.BevelBox(size, 0.1f, Color.White).ToMesh(name), Material = Material.DefaultLit, isStatic = true });
            var placed = engine.Place(piece);
            if (name == "Wall")
                wall = placed;
        }
        var eye = engine.Place(new SceneObject("Eye"));
        eye.Transform.LocalPosition = new Vector3(0, 7, -3);
        eye.Transform.LocalRotation = Rotations.FromEuler(40, 0, 0);
        eye.Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        return (engine, eye, wall!);
    }

    void Draw(SceneRenderer scene, Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
    }

    public void Dispose()
    {
        surface.Dispose();
    }
}

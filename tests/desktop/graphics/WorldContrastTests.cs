using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Levels;
using Vorlyn.Tavrin.Content.Models;

namespace Tavrin.Tests.Graphics;

/// <summary>Each world's first area drawn through the real renderer from the game camera at its first stop.</summary>
public sealed class WorldContrastTests : IDisposable
{
    const int Width = 135;
    const int Height = 240;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    /// <summary>
    /// The trail ahead of the hero parts from the open ground beside it in every world about as plainly as the
    /// keep's flagstones from its floor, the least plain of them (78 apart in colour; the meadow's 142): the
    /// tundra's trodden snow, 65 apart, all but vanished into the snowfield.
    /// </summary>
    [GlTheory]
    [InlineData("meadow_1")]
    [InlineData("canyon_1")]
    [InlineData("tundra_1")]
    [InlineData("keep_1")]
    public void The_trail_stands_out_from_the_ground_beside_it(string areaId)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var index = new ResourceIndex(Path.Combine(AppContext.BaseDirectory, "Resources"));
        LevelAreas.Register(index);
        var area = engine.Instantiate(index.Load<Template<PrefabArea>>(LevelAreas.Folder + "/" + areaId)!);
        var path = area.Object.GetInChildren<PathComponent>()!;
        var stop = area.Transform.Find("Stops")!.Children[0].Position;
        var eye = stop + new Vector3(0, 9.5f, -6.5f);
        var camera = engine.Place(new SceneObject("Game camera"));
        camera.Transform.SetPositionAndRotation(eye, Rotations.LookRotation(stop + new Vector3(0, 0, 4.4f) - eye));
        camera.Add(new Camera { fieldOfView = 58f, farClip = 160f });
        engine.Step(1f / 60);

        engine.RenderWorld.Quality.Set(RenderQuality.Medium);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);
        scene.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
        var pixels = surface.ReadPixels(0, 0, Width, Height);

        var (trail, ground) = (new List<Vector3>(), new List<Vector3>());
        var from = path.GetClosestDistanceAlongPath(stop);
        for (var ahead = 2f; ahead <= 10f; ahead += 1f)
        {
            var at = path.GetPointAtDistance(from + ahead);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, path.GetDirectionAtDistance(from + ahead)));
            trail.Add(Colour(pixels, Screen(camera.Transform, at)));
            // Past the worn fringe, on the flat ground that the scenery keeps clear of.
            foreach (var across in (float[])[-1, 1])
                ground.Add(Colour(pixels, Screen(camera.Transform, at + side * across * (MeadowGround.TrailHalfWidth + 2.8f))));
        }

        var (worn, open) = (Median(trail), Median(ground));
        Assert.True(Vector3.Distance(worn, open) > 70, $"the trail of {areaId} shows as {worn:0}, the ground beside it as {open:0}: {Vector3.Distance(worn, open):0} apart");
    }

    /// <summary>The middle value of each channel on its own, so a stone or a tuft on a spot does not count.</summary>
    static Vector3 Median(List<Vector3> colours) => new(
        colours.Select(c => c.X).Order().ElementAt(colours.Count / 2),
        colours.Select(c => c.Y).Order().ElementAt(colours.Count / 2),
        colours.Select(c => c.Z).Order().ElementAt(colours.Count / 2));

    /// <summary>The pixel where a point shows, top row first as the pixels are read.</summary>
    static (int X, int Y) Screen(Transform camera, Vector3 point)
    {
        var d = point - camera.Position;
        var depth = Vector3.Dot(d, camera.Forward);
        var tan = MathF.Tan(29f * MathF.PI / 180f);
        var x = Vector3.Dot(d, camera.Right) / (depth * tan * Width / Height);
        var y = Vector3.Dot(d, camera.Up) / (depth * tan);
        return ((int)((x + 1) / 2 * Width), (int)((1 - y) / 2 * Height));
    }

    static Vector3 Colour(byte[] rgba, (int X, int Y) at)
    {
        var (x, y) = (Math.Clamp(at.X, 0, Width - 1), Math.Clamp(at.Y, 0, Height - 1));
        var i = (y * Width + x) * 4;
        return new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public void Dispose()
    {
        surface.Dispose();
    }
}

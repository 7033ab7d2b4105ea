using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Models;
using static Tavrin.Tests.Graphics.BoxPictures;

namespace Tavrin.Tests.Graphics;

/// <summary>The world drawn into windows of every shape around the game's portrait column.</summary>
public sealed class WindowShapeTests : IDisposable
{
    const int ColumnWidth = 96;
    const int ColumnHeight = 160;
    const int Largest = 320;
    readonly GlSurface surface = GlSurface.Create("Tavrin tests", Largest, Largest, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");

    /// <summary>
    /// A red box near the column's edge and a green one beyond it, to the right (for a wide window) and above (for a
    /// tall one): the column shows what a portrait window shows, pixel for pixel, the green box shows beside it, and
    /// the game still finds the red box where the portrait screen has it.
    /// </summary>
    [GlTheory]
    [InlineData(320, 160, 5.4f, 0f)]
    [InlineData(96, 300, 0f, 6.5f)]
    public void A_window_of_any_shape_shows_the_portrait_picture_in_its_column_and_more_world_around_it(int width, int height, float besideX, float besideY)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        Box(engine, Color.FromHex("#FF0000"), new Vector3(-1.4f, 1.6f, 8));
        Box(engine, Color.FromHex("#00FF00"), new Vector3(besideX, besideY, 8));
        var camera = engine.Place(new SceneObject("Eye")).Add(new Camera { fieldOfView = 60f });
        engine.Step(1f / 60);
        engine.RenderWorld.Quality.Set(RenderQuality.Low);
        using var scene = new SceneRenderer(surface.Gl, surface.IsSoftware);

        scene.Render(engine.RenderWorld, (ColumnWidth, ColumnHeight), new ViewportRect(0, 0, ColumnWidth, ColumnHeight));
        var portrait = surface.ReadPixels(0, 0, ColumnWidth, ColumnHeight);
        var seenOnPortrait = camera.WorldToViewportPoint(new Vector3(-1.4f, 1.6f, 8));
        Assert.Equal(0, Count(portrait, Green));

        var column = ViewportRect.Centred(width, height, (float)ColumnWidth / ColumnHeight);
        Assert.Equal((ColumnWidth, ColumnHeight), (column.Width, column.Height));
        scene.Render(engine.RenderWorld, (width, height), column);
        var window = surface.ReadPixels(0, 0, width, height);
        var inColumn = surface.ReadPixels(column.X, column.Y, ColumnWidth, ColumnHeight);

        var red = Count(portrait, Red);
        Assert.True(red > 200, $"{red} red pixels in the portrait picture");
        Assert.True(Differing(portrait, inColumn) <= red / 50, $"{Differing(portrait, inColumn)} of the column's pixels differ from the portrait picture");
        Assert.True(Count(window, Green) > 100, "the world beside the column is not drawn");
        Assert.Equal(seenOnPortrait, camera.WorldToViewportPoint(new Vector3(-1.4f, 1.6f, 8)));
    }

    public void Dispose()
    {
        surface.Dispose();
    }
}

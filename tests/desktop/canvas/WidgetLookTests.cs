/*
 * Fills one canvas with panels, text, switches, a progress bar, icons and buttons, and requires
 * the whole screen to take a single draw call. The tree is placed and stepped once, one button is
 * pressed, and the renderer draws it over a sky colour. When CANVAS_SHOTS names a folder, the test
 * also times repeated draws and leaves a picture and a line of figures there for a person to look
 * at.
 */
using System.Diagnostics;
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Tavrin.Canvas;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Content.Ui;

namespace Tavrin.Tests.Canvas;

/// <summary>
/// Shares the collection of the other offscreen GL tests, so that no two of them hold SDL at once.
/// </summary>
[Collection("Offscreen GL")]
public sealed class WidgetLookTests
{
    [Fact]
    public void A_screen_of_widgets_draws_in_one_call()
    {
        using var gl = new OffscreenGl(540, 960);
        var engine = new Engine(new EngineOptions());
        var root = new SceneObject("canvas");
        root.Add(new Merrowin.Platform.Canvas.Canvas());
        var shade = root.AddChild(Widgets.Fill("Shade"));
        shade.Add(new Image { Color = Palette.Shade });
        root.AddChild(Widgets.Text("Title", new(0.5f, 0.88f), new(1000, 200), "TAVRIN", 170, Palette.Gold));
        var coins = root.AddChild(Widgets.Panel("Coins", new(0.8f, 0.95f), new(300, 100), Palette.Ink.Lighter(0.2f), 50));
        coins.AddChild(Widgets.Element("Coin", new(0.18f, 0.5f), new(80))).Add(new Image { Sprite = IconSprites.Coin });
        coins.AddChild(Widgets.Text("Amount", new(0.6f, 0.5f), new(180, 90), "1250", 60));
        var panel = root.AddChild(Widgets.Panel("Settings", new(0.5f, 0.55f), new(760, 720), Palette.Cream));
        panel.AddChild(Widgets.Text("Heading", new(0.5f, 0.88f), new(600, 120), "<b>Settings</b>", 84, Palette.Blue));
        panel.AddChild(Widgets.Switch("Sound", new(0.5f, 0.68f), IconSprites.Sound).Object);
        panel.AddChild(Widgets.Switch("Music", new(0.5f, 0.5f), IconSprites.Music, on: false).Object);
        panel.AddChild(Widgets.Switch("Vibration", new(0.5f, 0.32f), IconSprites.Vibration).Object);
        // The bar is handed its parent, while the other widgets are passed to AddChild.
        Widgets.Bar(panel, "Progress", new(0.5f, 0.13f), new(560, 60), Palette.Gold, 0.62f);
        root.AddChild(Widgets.Button("Next", new(0.5f, 0.22f), new(620, 170), "Next", Palette.Green, IconSprites.Next, 84).Object);
        // Kept in a variable because the test presses this button once it has been placed.
        var pressed = Widgets.Button("Restart", new(0.5f, 0.1f), new(620, 170), "Restart", Palette.Red, IconSprites.Restart, 84);
        root.AddChild(pressed.Object);
        root.AddChild(Widgets.IconButton("Gear", new(0.1f, 0.95f), 130, IconSprites.Gear, Palette.Blue).Object);
        engine.Place(root);
        engine.Step(1f / 60);
        // No engine step follows, so the picture shows only what a press changes without one.
        pressed.OnPointerDown(new PointerEventData());
        using var renderer = new CanvasRenderer(gl.Gl);
        var sky = Color.FromHex("#8FD3F4");

        gl.Gl.ClearColor(sky.R, sky.G, sky.B, 1);
        gl.Gl.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        renderer.Draw(engine.Canvas, 0, 0, gl.Width, gl.Height);
        // Without the variable this block is skipped and only the draw call count is checked. The
        // folder must already exist.
        if (Environment.GetEnvironmentVariable("CANVAS_SHOTS") is { } folder)
        {
            // How long a frame takes is the benchmark's to judge on a quiet machine; here it is only reported.
            var times = new List<double>();
            // The canvas does not change between these draws, and the first draw above is left out
            // of the times.
            for (var i = 0; i < 30; i++)
            {
                var started = Stopwatch.GetTimestamp();
                renderer.Draw(engine.Canvas, 0, 0, gl.Width, gl.Height);
                // Waits until GL has finished the frame. Otherwise the time could cover little
                // more than handing over the commands.
                gl.Gl.Finish();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            gl.SavePng(Path.Combine(folder, "widgets.png"));
            // Of 30 sorted times, index 15 is the sixteenth, the upper of the two middle ones. A
            // single slow frame hardly moves it, as it would an average.
            File.WriteAllText(Path.Combine(folder, "widgets.txt"),
                $"quads {engine.Canvas.Mesh.QuadCount}, draw calls {renderer.DrawCalls}, median frame {times.Order().ElementAt(15):F2} ms, mesh build {renderer.FrameTime.TotalMilliseconds:F2} ms\n");
        }

        // Plain shapes, icons and text must share one batch, so a widget that needed a draw of its
        // own would fail here.
        Assert.Equal(1, renderer.DrawCalls);
    }
}

/*
 * Plays a headless game with a bot and measures the managed memory that drawing it allocates on
 * the test's thread. The run waits for a prepared level, then plays and draws until at least three
 * shots are out and the bot is aiming, and then measures 300 aiming frames. The byte counter is
 * read around Draw alone, so the bot's moves and the game's step stay out of the sum.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Tavrin.Canvas;
using Tavrin.Graphics;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Tavrin.Tests.Graphics;

/// <summary>What drawing the game costs the collector while the hero aims and shoots; the game's own share is held down headless.</summary>
public sealed class DrawnAimingAllocationTests
{
    const int Width = 108;
    const int Height = 192;
    const int AimingFrames = 300;

    [GlFact]
    public void Drawing_the_scene_and_the_canvas_while_aiming_and_shooting_allocates_next_to_nothing()
    {
        using var surface = GlSurface.Create("Tavrin tests", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");
        using var host = new HeadlessHost(seed: 1);
        using var renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        using var canvasRenderer = new CanvasRenderer(surface.Gl);
        var canvases = host.Engine.Canvas;
        var world = host.Engine.RenderWorld;
        var viewport = new ViewportRect(0, 0, Width, Height);
        void Draw()
        {
            renderer.Render(world, (Width, Height), viewport);
            canvasRenderer.Draw(canvases, 0, 0, Width, Height);
        }
        // A container or provider that is still missing gives null, which is not Prepared, so the
        // wait goes on.
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, 6000));
        var bot = new PointerBot(host);
        // Warm-up: the first arrows, hits and glyphs fill the caches and buffers a frame may later reuse.
        Assert.True(bot.PlayUntil(() =>
        {
            Draw();
            return bot.Shots >= 3 && bot.IsAiming;
        }, 60 * 60), bot.Describe());

        long bytes = 0;
        var frames = 0;
        for (var i = 0; i < 60 * 60 && frames < AimingFrames; i++)
        {
            // A frame counts towards the 300 only if the bot is aiming both before its move and
            // after the step.
            var aiming = bot.IsAiming;
            bot.Act();
            host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (aiming && bot.IsAiming)
            {
                bytes += allocated;
                frames++;
            }
        }

        Assert.True(frames == AimingFrames, $"only {frames} frames of aiming: {bot.Describe()}");
        // This is an average: the 300 frames share just under 19,200 bytes, so one stray
        // allocation of 10,000, about 33 a frame, still passes.
        Assert.True(bytes / (double)frames < 64, $"{bytes / (double)frames:F0} bytes a drawn frame over {frames} frames of aiming and shooting");
    }
}

/*
 * Adds a "shots" command that renders picture scenes in an offscreen window, saves each as a PNG,
 * prints a line of draw counts and timings, and gathers the pictures into a contact sheet. Run
 * picks the scenes and shares one GL surface between them, while Shoot gives each scene and
 * quality an engine and renderers of its own. Shoot readies the world before measuring, then
 * either times repeated draws of that unmoving world or hands over to WriteStrip, which steps the
 * engine between draws. Pixel buffers hold four bytes per pixel throughout.
 */
using System.CommandLine;
using System.Diagnostics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Tavrin.Canvas;
using Tavrin.Graphics;

namespace Tavrin.Playtest;

/// <summary>Renders the picture scenes offscreen through the real renderer and writes them as PNG files.</summary>
static class ShotsVerb
{
    /// <summary>The portrait picture that most shots take, and the contact sheet's cell.</summary>
    const int Width = 540;
    const int Height = 960;
    const string ContactSheetName = "contact-sheet.png";

    public static Command Command()
    {
        var directory = new Argument<string>("DIR") { Description = "The folder the pictures are written to." };
        var frames = new Option<int>("--frames") { Description = "Frames drawn to measure each picture's frame time.", DefaultValueFactory = _ => 20 };
        var only = new Option<string[]>("--only") { Description = "Renders only the pictures whose names start with one of these.", AllowMultipleArgumentsPerToken = true };
        var passes = new Option<bool>("--passes") { Description = "Also times each pass of the renderer (shadows, sky, surfaces, effects, smoothing, canvas), waiting for the GL queue after each." };
        var command = new Command("shots", "Renders the picture scenes and writes them as PNG files.") { directory, frames, only, passes };
        command.SetAction(result => Run(result.GetValue(directory)!, result.GetValue(frames), result.GetValue(only) ?? [], result.GetValue(passes)));
        return command;
    }

    static int Run(string directory, int frames, string[] only, bool passes)
    {
        Directory.CreateDirectory(directory);
        // With no prefixes given every scene stays; otherwise a name must start with one of them,
        // case included, so "road" keeps "road-home" but "Road" does not.
        var shots = ShotScenes.All.Concat(MomentShots.All).Concat(EndShots.All).Concat(ObjectiveShots.All).Concat(HitShots.All).Where(s => only.Length == 0 || only.Any(prefix => s.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        // One window, big enough for every shot's size; each draws into its bottom-left corner.
        var (surfaceWidth, surfaceHeight) = (shots.Select(s => s.Width).Append(Width).Max(), shots.Select(s => s.Height).Append(Height).Max());
        // The portrait size was added to the shots' own sizes above, so the maximum exists even
        // when the prefixes match no scene.
        using var surface = GlSurface.Create("Tavrin shots", surfaceWidth, surfaceHeight, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");
        Console.WriteLine($"GL: {surface.Renderer} ({surface.Version})");
        Console.WriteLine($"{"picture",-28} {"quality",-8} {"triangles",10} {"draws",6} {"shadow tris",11} {"median ms",9} {"p99 ms",7} {"bytes/frame",11}");
        var sheet = new ContactSheet(Width, Height);
        foreach (var shot in shots)
        {
            foreach (var quality in shot.Qualities)
            {
                // The quality is added to the name only when a shot has several, which keeps their
                // files from sharing one path.
                var name = shot.Qualities.Length > 1 ? $"{shot.Name}-{quality.ToString().ToLowerInvariant()}" : shot.Name;
                var (stats, median, p99, allocated, times, picture) = Shoot(surface, shot, quality, Path.Combine(directory, name + ".png"), frames, passes);
                // WriteStrip draws at the portrait height whatever the shot asks for, so the sheet
                // must use that height too. The width then follows from the buffer's length: a
                // six-frame strip has 3240 * 960 * 4 bytes, and dividing by 960 * 4 gives 3240.
                var height = shot.StripFrames > 1 ? Height : shot.Height;
                sheet.Add(name, picture, picture.Length / (height * 4), height);
                Console.WriteLine($"{name + ".png",-28} {quality,-8} {stats.Triangles,10} {stats.DrawCalls,6} {stats.ShadowTriangles,11} {median,9:F2} {p99,7:F2} {allocated,11}");
                if (passes)
                    Console.WriteLine($"    passes (median ms): shadows {times.Shadows:F2}, sky {times.Sky:F2}, surfaces {times.Surfaces:F2}, effects {times.Effects:F2}, smoothing {times.Smoothing:F2}, canvas {times.Overlay:F2}");
            }
        }
        sheet.Write(Path.Combine(directory, ContactSheetName));
        Console.WriteLine($"{ContactSheetName}: every picture above as a labelled thumbnail");
        return 0;
    }

    /// <summary>
    /// Draws the scene, times each steady frame to the end of its GL work and counts what the frames allocate, then
    /// writes the picture; with <paramref name="passes"/> it times the passes in a second round of frames. The engine
    /// draws at <paramref name="quality"/>.
    /// </summary>
    static (FrameStats Stats, double Median, double P99, long BytesPerFrame, PassTimes Passes, byte[] Picture) Shoot(GlSurface surface, ShotScene shot, RenderQuality quality, string path, int frames, bool passes)
    {
        // The fixed seed applies only to a bare engine; a booted game brings its own engine, and
        // Build still runs on it afterwards.
        var engine = shot.Boot?.Invoke() ?? new Engine(new EngineOptions { Seed = 1 });
        engine.RenderWorld.Quality.Set(quality);
        shot.Build(engine);
        // Warm-up moves the scene by fixed steps instead of real time, so 24 frames are 0.4
        // seconds however slow the machine is.
        for (var i = 0; i < shot.WarmUpFrames; i++)
            engine.Step(1f / 60);
        using var renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        using var canvasRenderer = new CanvasRenderer(surface.Gl);
        var canvases = engine.Canvas;
        renderer.Overlay = v => canvasRenderer.Draw(canvases, v.X, v.Y, v.Width, v.Height);
        var world = engine.RenderWorld;
        var size = (shot.Width, shot.Height);
        var column = ViewportRect.Centred(shot.Width, shot.Height, (float)Width / Height);
        var windowArea = column.WindowOnScreen(shot.Width, shot.Height, Merrowin.Platform.Canvas.Canvas.ScreenSize);
        if (windowArea != canvases.WindowArea)
        {
            // What keeps to the window's edges is laid out in the next frame.
            canvases.WindowArea = windowArea;
            // Only a shot whose window area changed takes this step, so it stands one frame
            // further on than its WarmUpFrames say.
            engine.Step(1f / 60);
        }
        if (shot.StripFrames > 1)
        {
            var (stripStats, strip) = WriteStrip(surface, renderer, engine, shot, path);
            // Strips are not timed, so their row shows zeros for the times, the allocation and the
            // passes.
            return (stripStats, 0, 0, 0, default, strip);
        }
        // At least one frame is needed: the allocation is divided by this count, and Percentile
        // cannot take an empty array.
        frames = Math.Max(frames, 1);
        // This draw is not measured. It and the Finish after it keep first-frame work and anything
        // still queued out of the first sample.
        renderer.Render(world, size, column);
        surface.Gl.Finish();
        var times = new double[frames];
        // Read after the sample array is created, so that array is not counted. Only this thread's
        // allocations are seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            renderer.Render(world, size, column);
            surface.Gl.Finish();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        var picture = surface.ReadPixels(0, 0, shot.Width, shot.Height);
        PngWriter.Write(path, picture, shot.Width, shot.Height);
        var stats = renderer.Stats;
        var passTimes = passes ? TimePasses(renderer, world, size, column, frames) : default;
        return (stats, Percentile(times, 0.5), Percentile(times, 0.99), allocated, passTimes, picture);
    }

    /// <summary>
    /// Runs apart from the main timing because measuring passes waits for the GL queue after each
    /// one. Each pass gets its own median, possibly from different frames, so the medians need not
    /// add up to the picture's frame time.
    /// </summary>
    static PassTimes TimePasses(SceneRenderer renderer, RenderWorld world, (int Width, int Height) size, ViewportRect column, int frames)
    {
        renderer.MeasurePasses = true;
        var all = new PassTimes[frames];
        for (var i = 0; i < frames; i++)
        {
            renderer.Render(world, size, column);
            all[i] = renderer.Passes;
        }
        renderer.MeasurePasses = false;
        double Median(Func<PassTimes, double> part) => Percentile(all.Select(part).ToArray(), 0.5);
        return new PassTimes(Median(p => p.Shadows), Median(p => p.Sky), Median(p => p.Surfaces), Median(p => p.Effects), Median(p => p.Smoothing), Median(p => p.Overlay));
    }

    /// <summary>The value below which the fraction <paramref name="q"/> of the samples lie (nearest rank).</summary>
    static double Percentile(double[] samples, double q)
    {
        var sorted = samples.Order().ToArray();
        // With 20 samples, q = 0.5 gives ceil(10) - 1 = 9, the tenth smallest, and q = 0.99 gives
        // ceil(19.8) - 1 = 19, the largest. Below 100 samples the p99 is therefore simply the
        // slowest frame.
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Frames of the scene a few steps apart, side by side in one picture, to check motion.</summary>
    static (FrameStats Stats, byte[] Strip) WriteStrip(GlSurface surface, SceneRenderer renderer, Engine engine, ShotScene shot, string path)
    {
        var world = engine.RenderWorld;
        var width = Width * shot.StripFrames;
        var strip = new byte[width * Height * 4];
        for (var frame = 0; frame < shot.StripFrames; frame++)
        {
            // The first cell shows the scene as warm-up left it. With a StripStep of 3, six cells
            // stand 0, 3, 6, 9, 12 and 15 steps after that.
            if (frame > 0)
            {
                for (var i = 0; i < shot.StripStep; i++)
                    engine.Step(1f / 60);
            }
            renderer.Render(world, (Width, Height), new ViewportRect(0, 0, Width, Height));
            surface.Gl.Finish();
            var pixels = surface.ReadPixels(0, 0, Width, Height);
            // Cells are interleaved row by row, as a strip's row spans all of them. In a six-frame
            // strip, row 2 of cell 1 goes from byte 2 * 540 * 4 = 4320 to byte (2 * 3240 + 540) *
            // 4 = 28080.
            for (var row = 0; row < Height; row++)
                Array.Copy(pixels, row * Width * 4, strip, (row * width + frame * Width) * 4, Width * 4);
        }
        PngWriter.Write(path, strip, width, Height);
        return (renderer.Stats, strip);
    }
}

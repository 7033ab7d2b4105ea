/*
 * Runs the bench command: Command parses the options and hands them to Run, which collects rows of
 * figure, goal and result and prints them as a table at the end. The empty frame is timed first
 * because later frames are divided by it, and Survey runs only when no first level was given.
 * PlayLevels then runs twice with the same level and seed, once for each window size, so that the
 * two can be compared. Crowd and the start-up timing follow once the GL surfaces are closed.
 * Survey, PlayLevels and Crowd each build their own host from the seed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Tavrin.Canvas;
using Tavrin.Graphics;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Tavrin.Playtest;

/// <summary>
/// Measures the game as it ships: a survey finds the busiest level of the campaign (the most drawn on screen), the
/// bot plays it and the level after it drawn offscreen at 540 x 960 in Medium quality, then again in a wide window
/// (1920 x 1080 unless told otherwise), each frame's world drawn at the scale that <see cref="RenderScale"/> chooses
/// from the frames before it, as the game does; then crowds of awake enemies are simulated alone, then the built
/// executable is started under a virtual display.
/// A benchmark: it prints figures against their goals and fails only when a level is stuck or an error is logged.
/// </summary>
static class BenchVerb
{
    const int Width = 540;
    const int Height = 960;
    const float Frame = 1f / 60;
    /// <summary>
    /// A cap in frames, 14400 or four minutes at 60 a second, so that a bot that gets nowhere ends
    /// the wait instead of hanging the bench.
    /// </summary>
    const int LevelLimit = 240 * 60;
    const int CampaignLevels = 20;

    /// <summary>Every how many frames of the survey one is drawn to count what is on screen.</summary>
    const int SurveyEvery = 20;

    public static Command Command()
    {
        var level = new Option<int>("--level") { Description = "The first level the bot plays while the frames are measured; 0 chooses the busiest of the campaign by a survey.", DefaultValueFactory = _ => 0 };
        var levels = new Option<int>("--levels") { Description = "How many levels the bot plays while the frames are measured.", DefaultValueFactory = _ => 2 };
        var passes = new Option<bool>("--passes") { Description = "Also times each pass of the renderer, waiting for the GL queue after each (which slows the frames a little)." };
        var seed = new Option<int>("--seed") { Description = "The game's random seed.", DefaultValueFactory = _ => 1 };
        var starts = new Option<int>("--starts") { Description = "How often the built executable is started to time its home screen.", DefaultValueFactory = _ => 3 };
        var window = new Option<(int Width, int Height)>("--window")
        {
            Description = "The wide window the levels are played in once more, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => (1920, 1080),
            CustomParser = result =>
            {
                var text = result.Tokens.Single().Value;
                if (Tavrin.Program.ParseSize(text) is { } size)
                    return size;
                // The error makes the parse fail, so the (0, 0) returned after it does not reach
                // Run.
                result.AddError($"'{text}' is not a size like 1920x1080");
                return default;
            },
        };
        var command = new Command("bench", "Measures frame times, draw calls, simulation, allocation, start-up and memory.") { level, levels, seed, starts, window, passes };
        command.SetAction(result => Run(result.GetValue(level), result.GetValue(levels), result.GetValue(seed), result.GetValue(starts), result.GetValue(window), result.GetValue(passes)));
        return command;
    }

    static int Run(int first, int levelCount, int seed, int starts, (int Width, int Height) wide, bool passes)
    {
        var rows = new List<(string What, string Measured, string Goal, bool Met)>();
        int errors;
        bool stuck;
        double columnPeak;
        using (var watch = new ErrorCount())
        {
            using var surface = GlSurface.Create("Tavrin bench", Width, Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");
            Console.WriteLine($"GL: {surface.Renderer} ({surface.Version}), {Environment.ProcessorCount} processors");
            var empty = EmptyFrame(surface);
            Console.WriteLine($"empty frame: median {empty:F2} ms");
            MemoryReport.Print("after the empty frame");
            // Must be decided before first is overwritten by the survey; it labels the first
            // level's row with how that level was picked.
            var chosen = first > 0 ? "chosen" : "busiest";
            if (first <= 0)
                first = Survey(surface, seed);
            var played = PlayLevels(surface, (Width, Height), first, levelCount, seed, passes, out stuck);
            // This is the slowest of the levels just played, by median frame, and need not be the
            // one the survey picked. First needs at least one played level, so levelCount must be
            // 1 or more.
            var busiest = played.OrderByDescending(l => Median(l.Frames)).First();
            var frameMedian = Median(busiest.Frames);
            var frame99 = Percentile(busiest.Frames, 0.99);
            rows.Add(($"whole frame, median (level {busiest.Name}{(busiest == played[0] ? ", " + chosen : "")})", $"{frameMedian:F2} ms", "<= 16.7 ms", frameMedian <= 16.7));
            rows.Add(("whole frame / empty frame", $"{frameMedian / empty:F1} x ({empty:F2} ms)", "<= 14 x", frameMedian / empty <= 14));
            rows.Add(("whole frame, 99th percentile", $"{frame99:F2} ms", "<= 25 ms", frame99 <= 25));
            var draws = played.Max(l => l.DrawCalls);
            rows.Add(("draw calls in a frame, most", $"{draws}", "<= 150", draws <= 150));
            var sim = Median(busiest.Simulation);
            rows.Add(("simulation alone, median", $"{sim:F3} ms", "<= 0.5 ms", sim <= 0.5));
            var aimingFrames = played.Sum(l => l.AimingFrames);
            // Total bytes over total frames, so a level with more aiming weighs more: 512000 bytes
            // over 1000 frames give 512 B. If the bot never aimed, the figure is 0 rather than a
            // division by zero.
            var perFrame = aimingFrames == 0 ? 0 : played.Sum(l => l.AimingBytes) / (double)aimingFrames;
            rows.Add(("allocation aiming and shooting", $"{perFrame:F0} B/frame over {aimingFrames}", "<= 1024 B", perFrame <= 1024));
            // The first level is skipped because its LevelChange holds the frames from its home
            // screen to its start, not a passage from one level to the next. With a single level
            // the list is empty and the figure is 0.
            var change = played.Skip(1).Select(l => l.LevelChange).DefaultIfEmpty(0).Max();
            rows.Add(("longest frame at a level change", $"{change:F1} ms", "<= 100 ms", change <= 100));
            var firstKill = played.Select(l => l.FirstKill).DefaultIfEmpty(0).Max();
            rows.Add(("longest frame at a first kill", $"{firstKill:F1} ms", "<= 33 ms", firstKill <= 33));
            Print(played, (Width, Height), passes);
            // The wide window's larger targets are its own row's cost: the memory goal is the column's.
            columnPeak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
            using (var wideSurface = GlSurface.Create("Tavrin bench", wide.Width, wide.Height, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen"))
            {
                var widePlayed = PlayLevels(wideSurface, wide, first, levelCount, seed, passes, out var wideStuck);
                // Or-ed in, so that a wide run that gets through does not hide a column run that
                // was stuck.
                stuck |= wideStuck;
                // The ratio below only means something for the same level, so it is looked up by
                // name. If the wide run got stuck before reaching it, the first level stands in,
                // and the row names the level used.
                var same = widePlayed.FirstOrDefault(l => l.Name == busiest.Name) ?? widePlayed[0];
                var wideMedian = Median(same.Frames);
                var size = $"{wide.Width}x{wide.Height}";
                rows.Add(($"whole frame at {size}, median (level {same.Name})", $"{wideMedian:F2} ms", "<= 16.7 ms", wideMedian <= 16.7));
                rows.Add(($"whole frame at {size} / at {Width}x{Height}", $"{wideMedian / frameMedian:F2} x", "<= 1.5 x", wideMedian / frameMedian <= 1.5));
                // An empty goal marks a row as information only: its last column is printed blank,
                // whatever the flag says.
                rows.Add(($"world's scale at {size}, median", $"{Median(same.Scales):F2} ({same.ScaleChanges} changes)", "", true));
                Print(widePlayed, wide, passes);
            }
            // Read while the watch is still open. The crowds and the start-up timing come after
            // this block, so the exit code rests on what was counted up to here.
            errors = watch.Count;
        }
        MemoryReport.Print("after the levels");
        var few = Crowd(20, seed);
        MemoryReport.Print("after 20 awake enemies");
        var many = Crowd(200, seed);
        MemoryReport.Print("after 200 awake enemies");
        rows.Add(("simulation, 20 awake enemies", $"{few:F3} ms", "", true));
        // Ten times the enemies may cost at most twelve times as much, so this goal checks that
        // the cost grows roughly in line with the crowd, not how fast the machine is.
        rows.Add(("simulation, 200 awake enemies", $"{many:F3} ms ({many / few:F1} x)", "<= 12 x", many / few <= 12));
        var startup = StartUpTimer.Best(starts);
        // A null result does not match "is <= 1.5", so a start that could not be measured shows NO
        // instead of passing.
        rows.Add(("built executable to home screen", startup is { } s ? $"{s:F2} s" : "not measured", "<= 1.5 s", startup is <= 1.5));
        // The peak is a high-water mark of the process and does not fall when a surface is
        // disposed. This reading therefore covers the wide window and the crowds as well, which is
        // why the column's peak was read earlier.
        var resident = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
        rows.Add(($"resident memory, peak, to the end of {Width}x{Height}", $"{columnPeak:F0} MB", "<= 300 MB", columnPeak <= 300));
        rows.Add(($"resident memory, peak, with {wide.Width}x{wide.Height} too", $"{resident:F0} MB", "", true));

        Console.WriteLine();
        Console.WriteLine($"{"what",-40} {"measured",-30} {"goal",-12} met");
        foreach (var (what, measured, goal, met) in rows)
            Console.WriteLine($"{what,-40} {measured,-30} {goal,-12} {(goal.Length == 0 ? "" : met ? "yes" : "NO")}");
        if (errors > 0)
            Console.WriteLine($"{errors} errors were logged");
        // A missed goal shows as NO in the table but leaves the exit code at 0.
        return stuck || errors > 0 ? 1 : 0;
    }

    static void Print(List<LevelFrames> played, (int Width, int Height) window, bool passes)
    {
        foreach (var level in played)
        {
            // Frame, scale, simulation and triangle figures are medians, draws are the most in one
            // frame, and the processor times are sums divided by the frame count. A processor time
            // in all that is above the one on this thread is work done on other threads.
            Console.WriteLine($"  {level.Name,-22} {window.Width}x{window.Height} frames {level.Frames.Count,6} median {Median(level.Frames),6:F2} ms  99% {Percentile(level.Frames, 0.99),6:F2} ms  scale {Median(level.Scales),4:F2} ({level.ScaleChanges} changes)  sim {Median(level.Simulation),6:F3} ms  draws {level.DrawCalls,4}  triangles {Median(level.Triangles),7:F0}  processor a frame {level.MainCpu / level.Frames.Count,5:F2} ms on this thread, {level.AllCpu / level.Frames.Count,6:F2} in all");
            if (passes)
                Console.WriteLine($"    passes (median ms): {string.Join(", ", PassNames.Select((name, i) => $"{name} {Median(level.Passes.Select(p => Part(p, i)).ToList()):F2}"))}");
        }
    }

    /// <summary>The frame of an engine that shows nothing but a camera's sky: what every frame costs at least.</summary>
    static double EmptyFrame(GlSurface surface)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        engine.RenderWorld.Quality.Set(RenderQuality.Medium);
        var camera = new SceneObject("Camera");
        camera.Add(new Camera());
        engine.Place(camera);
        using var renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var times = new List<double>();
        for (var i = 0; i < 240; i++)
        {
            var start = Stopwatch.GetTimestamp();
            engine.Step(Frame);
            renderer.Render(engine.RenderWorld, (Width, Height), new ViewportRect(0, 0, Width, Height));
            // Waits until GL has carried out the frame's commands; without it the time would cover
            // little more than queueing them.
            surface.Gl.Finish();
            // The first 30 frames are left out as warm-up, which leaves 210 samples.
            if (i >= 30)
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Median(times);
    }

    /// <summary>
    /// The order must match the indices in Part, whose last arm takes every index from 5 on. A new
    /// pass needs an entry in both.
    /// </summary>
    static readonly string[] PassNames = ["shadows", "sky", "surfaces", "effects", "smoothing", "canvas"];

    static double Part(PassTimes p, int i) => i switch { 0 => p.Shadows, 1 => p.Sky, 2 => p.Surfaces, 3 => p.Effects, 4 => p.Smoothing, _ => p.Overlay };

    /// <summary>
    /// The bot plays every level of the campaign without waiting for the frames, and every few frames of the fights
    /// one is drawn to count its triangles (all passes); the level whose fights draw the most on average is the busiest.
    /// </summary>
    static int Survey(GlSurface surface, int seed)
    {
        using var host = new HeadlessHost(seed);
        using var renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        var viewport = new ViewportRect(0, 0, Width, Height);
        var world = host.Engine.RenderWorld;
        world.Quality.Set(RenderQuality.Medium);
        // The container and its level services are used straight after this, so the game must have
        // reached its first home screen.
        host.RunUntil(() => State(host) == LevelState.Prepared, 1200);
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var levels = container.Resolve<ILevelProvider>();
        var views = container.Resolve<ILevelViewProvider>();
        var bot = new PointerBot(host);
        // Level 1 is the answer if no level draws anything, and because the comparison below is
        // strict, the earlier level wins a tie.
        var (busiest, most) = (1, 0.0);
        Console.WriteLine($"survey: {"level",-22} {"enemies",7} {"triangles",9} {"most",7} {"draws",5}");
        for (var number = 1; number <= CampaignLevels; number++)
        {
            StartAt(host, levels, number);
            bot.PlayUntil(() => State(host) == LevelState.Started, LevelLimit);
            var enemies = views is LevelViewProvider { Level: { } view } ? view.LevelPoints.Sum(p => p.EnemySpawnPoints.Count) : 0;
            var triangles = new List<double>();
            var draws = 0;
            // Ends as soon as the fight does: when the state leaves Started, the level number
            // moves on or the frame limit is reached. Windows and home screens therefore do not
            // enter the mean.
            for (var frame = 0; frame < LevelLimit && levels.CurrentLevelNumber == number && State(host) == LevelState.Started; frame++)
            {
                bot.Step();
                // The bot steps on every frame but only frames 0, 20, 40 and so on are drawn, so a
                // fight of 100 frames gives 5 samples.
                if (frame % SurveyEvery != 0)
                    continue;
                renderer.Render(world, (Width, Height), viewport);
                triangles.Add(renderer.Stats.Triangles);
                draws = Math.Max(draws, renderer.Stats.DrawCalls);
            }
            var mean = triangles.Count == 0 ? 0 : triangles.Average();
            Console.WriteLine($"survey: {$"{number} {levels.CurrentLevel.Config.LevelId}",-22} {enemies,7} {mean,9:F0} {(triangles.Count == 0 ? 0 : triangles.Max()),7:F0} {draws,5}");
            if (mean > most)
                (busiest, most) = (number, mean);
            // Plays out the ending before the next jump. A won level may have brought the game to
            // the next home screen by itself, in which case StartAt has nothing left to do.
            bot.PlayUntil(() => State(host) is not (LevelState.Started or LevelState.Completing or LevelState.Failing), LevelLimit);
        }
        Console.WriteLine($"busiest level: {busiest}");
        return busiest;
    }

    /// <summary>
    /// Unlocks the bows the campaign brings in up to a level, the last of them carried, as the debug panel's weapon
    /// switcher does: a level reached by a jump is played with the bow it was made for.
    /// </summary>
    static void CarryTheBowOf(Container container, int number)
    {
        var unlocks = container.Resolve<IUnlockableWeaponProvider>();
        var progression = container.TryResolve<IWeaponProgression>()?.WeaponProgression ?? [];
        // Sorted so that the bow of the nearest level at or below the number is unlocked last.
        // With entries at levels 3, 7 and 12 and number 8, the bow of 3 is unlocked, then that of
        // 7, and 12 is passed over. Without a progression the list is empty and nothing is
        // unlocked.
        foreach (var (level, weapon) in progression.OrderBy(entry => entry.Level))
        {
            if (level <= number && !string.IsNullOrEmpty(weapon))
                unlocks.UnlockWeapon(weapon);
        }
    }

    /// <summary>Moves to a level as the debug panel's level chooser does, and waits for its home screen.</summary>
    static void StartAt(HeadlessHost host, ILevelProvider levels, int number)
    {
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        if (levels.CurrentLevelNumber == number && State(host) == LevelState.Prepared)
            return;
        // The number moves before the signal is fired, so whatever handles the restart finds the
        // new level current.
        levels.MoveTo(number);
        container.Resolve<SignalBus>().Fire(new LevelRestarting());
        host.RunUntil(() => State(host) == LevelState.Prepared, 1200);
    }

    /// <summary>
    /// The bot plays from the home screen of a level on, in a window of <paramref name="window"/> pixels; each frame
    /// is stepped, drawn and finished, and timed, and the world is drawn at the scale the frames before it leave room for.
    /// </summary>
    static List<LevelFrames> PlayLevels(GlSurface surface, (int Width, int Height) window, int first, int count, int seed, bool passes, out bool stuck)
    {
        using var host = new HeadlessHost(seed);
        using var renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        using var canvasRenderer = new CanvasRenderer(surface.Gl);
        var canvases = host.Engine.Canvas;
        // The canvas is drawn from within the renderer's own Render call, so its cost is part of
        // every timed frame. Its draw calls are counted by its own renderer and have to be added
        // separately.
        renderer.Overlay = v => canvasRenderer.Draw(canvases, v.X, v.Y, v.Width, v.Height);
        var column = ViewportRect.Centred(window.Width, window.Height, Merrowin.Platform.Canvas.Canvas.ScreenAspect);
        canvases.WindowArea = column.WindowOnScreen(window.Width, window.Height, Merrowin.Platform.Canvas.Canvas.ScreenSize);
        var scale = new RenderScale();
        var lastFrame = 0.0;
        var world = host.Engine.RenderWorld;
        world.Quality.Set(RenderQuality.Medium);
        host.RunUntil(() => State(host) == LevelState.Prepared, 1200);
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var levels = container.Resolve<ILevelProvider>();
        var views = container.Resolve<ILevelViewProvider>();
        // Unlocked before the jump, so that a level StartAt moves to begins with its bow already
        // available.
        CarryTheBowOf(container, first);
        StartAt(host, levels, first);
        // As the desktop host does once its first frames are drawn.
        CodeWarmer.Start();
        var bot = new PointerBot(host);
        renderer.MeasurePasses = passes;
        var played = new List<LevelFrames>();
        stuck = false;
        // Play begins on a home screen, so the first frames count as a change, not as play, until
        // the level reports Started.
        var changing = true;
        var change = 0.0;
        for (var n = 0; n < count && !stuck; n++)
        {
            var number = levels.CurrentLevelNumber;
            // Takes over the longest frame measured after the level before it. With two levels,
            // the passage from the first to the second is reported under the second, and the one
            // after the second is measured but belongs to no level.
            var level = new LevelFrames($"{number} {levels.CurrentLevel.Config.LevelId}") { LevelChange = change };
            change = 0;
            played.Add(level);
            // -1 means no dead have been counted yet, so enemies already dead on the first counted
            // frame are not taken for a kill. In sinceKill it means that no kill has been seen.
            var kills = -1;
            var sinceKill = -1;
            var frames = 0;
            for (; frames < LevelLimit; frames++)
            {
                // Noted before the bot acts and compared with its state after the frame, so that
                // only frames aimed from beginning to end count towards the allocation.
                var aiming = bot.IsAiming;
                // The processor times are read before the stopwatch starts, and again only after
                // the frame's time has been taken, so these reads stay out of the frame time.
                var mainCpu = ProcessorTime.MainThread();
                var allCpu = ProcessorTime.Process();
                var start = Stopwatch.GetTimestamp();
                bot.Act();
                // The game's allocation alone: neither what the bot does to decide its touches nor what the bench
                // notes down is the game's.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                var simulated = Stopwatch.GetTimestamp();
                var drawnAt = renderer.Scale;
                // Chosen before lastFrame is overwritten below, so each scale rests on the frame
                // before it; on the very first frame that time is 0.
                renderer.Scale = scale.Choose(window.Width, window.Height, lastFrame);
                renderer.Render(world, window, column);
                surface.Gl.Finish();
                var ms = lastFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Covers the step and the drawing, but only what this thread allocated; work on
                // other threads is not in the figure.
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                var state = State(host);
                if (changing)
                {
                    level.LevelChange = Math.Max(level.LevelChange, ms);
                    // The frame on which the state turns to Started still belongs to the change;
                    // play is recorded from the next one.
                    changing = state != LevelState.Started;
                    continue;
                }
                // The frame that ends the level (and may build the next one) is the change's first.
                if (levels.CurrentLevelNumber != number || state is not (LevelState.Started or LevelState.Completing or LevelState.Failing))
                {
                    change = ms;
                    changing = true;
                    break;
                }
                level.Frames.Add(ms);
                level.MainCpu += ProcessorTime.MainThread() - mainCpu;
                level.AllCpu += ProcessorTime.Process() - allCpu;
                // Runs from the start to the timestamp taken before drawing, so it holds the bot's
                // Act and the host's Step but no rendering.
                level.Simulation.Add(Stopwatch.GetElapsedTime(start, simulated).TotalMilliseconds);
                level.DrawCalls = Math.Max(level.DrawCalls, renderer.Stats.DrawCalls + canvasRenderer.DrawCalls);
                level.Triangles.Add(renderer.Stats.Triangles);
                level.Scales.Add(renderer.Scale);
                if (renderer.Scale != drawnAt)
                    level.ScaleChanges++;
                if (passes)
                    level.Passes.Add(renderer.Passes);
                if (aiming && bot.IsAiming)
                {
                    level.AimingBytes += bytes;
                    level.AimingFrames++;
                }
                var dead = views is LevelViewProvider { Level: { } view } ? view.LevelPoints.Sum(p => p.Enemies.Count(e => e.IsDead)) : 0;
                // Fires once a level, on the first frame with more dead than the frame before. If
                // kills is 0 and dead is 1, sinceKill becomes 0, and this frame and the 29 after
                // it are searched for the longest. It then stays at 30, so later kills do not
                // reopen the window.
                if (kills >= 0 && dead > kills && sinceKill < 0)
                    sinceKill = 0;
                kills = dead;
                if (sinceKill is >= 0 and < 30)
                {
                    level.FirstKill = Math.Max(level.FirstKill, ms);
                    sinceKill++;
                }
            }
            // The level's end, the windows and the next level's building, up to its start, count as the change:
            // every frame of it is drawn and timed as the player would see it.
            var ended = false;
            for (var f = 0; f < LevelLimit && !ended; f++)
            {
                // Both conditions are needed: Prepared under the old number is the same level
                // offered again, and a new number without Prepared is a level still being built.
                // If neither comes together within the limit, the level counts as stuck and no
                // further level is played.
                if (levels.CurrentLevelNumber != number && State(host) == LevelState.Prepared)
                {
                    ended = true;
                    break;
                }
                var start = Stopwatch.GetTimestamp();
                bot.Step();
                renderer.Scale = scale.Choose(window.Width, window.Height, lastFrame);
                renderer.Render(world, window, column);
                surface.Gl.Finish();
                lastFrame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Builds on the frame that ended the level, already held in change, so the result
                // is the longest frame of the whole passage.
                change = Math.Max(change, lastFrame);
            }
            stuck = !ended;
            Console.WriteLine($"level {level.Name}: {frames} frames played{(stuck ? ", stuck: " + bot.Describe() : "")}");
            MemoryReport.Print($"after level {level.Name}");
            MemoryReport.Meshes(world, renderer);
        }
        return played;
    }

    /// <summary>Median time of the simulation alone with <paramref name="count"/> enemies awake around the hero.</summary>
    static double Crowd(int count, int seed)
    {
        using var host = new HeadlessHost(seed);
        host.RunUntil(() => State(host) == LevelState.Prepared, 1200);
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var bot = new PointerBot(host);
        // Aiming shows that the hero stands in a fight, so the level's view and its first stop
        // exist for the crowd to be placed in.
        bot.PlayUntil(() => bot.IsAiming, LevelLimit);
        var view = ((LevelViewProvider)container.Resolve<ILevelViewProvider>()).Level;
        // His death would end the fight, and with it the load being measured.
        view.Player.Entity.MakeInvulnerable();
        var factory = container.Resolve<EnemyFactory>();
        var stop = view.LevelPoints[0].Transform;
        var hero = view.Player.Transform.Position;
        var random = new Random(seed);
        var crowd = new List<Enemy>();
        for (var i = 0; i < count; i++)
        {
            var enemy = factory.Create(EnemyType.Basic, stop);
            // Spreads the enemies in a ring from 10 to 30 units around the hero: angle 0 lies
            // along +Z, a quarter turn along +X. The generator is seeded, so the same seed gives
            // the same places.
            var angle = random.NextSingle() * MathF.Tau;
            var distance = 10 + random.NextSingle() * 20;
            enemy.Transform.Position = hero + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * distance;
            crowd.Add(enemy);
        }
        // Started together once all are placed, so that none acts while the rest are still being
        // created.
        foreach (var enemy in crowd)
            enemy.StartBehaviour();
        // These 30 steps are not timed, which keeps the cost of waking up out of the median.
        host.Step(30);
        var times = new List<double>();
        for (var i = 0; i < 300; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // Enemies may die or leave during the run; the count shows whether the median really
        // stands for the crowd asked for.
        var awake = crowd.Count(e => !e.IsDead && e.Object.IsLive);
        Console.WriteLine($"crowd of {count}: {awake} awake at the end, median {Median(times):F3} ms");
        return Median(times);
    }

    /// <summary>
    /// Null until the game has a container and a state provider. Null equals no state, so a wait
    /// for Prepared simply goes on through the boot.
    /// </summary>
    static LevelState? State(HeadlessHost host) =>
        SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState;

    static double Median(List<double> values) => Percentile(values, 0.5);

    static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        // Takes the nearest rank without interpolating: for 4 values the median is ceil(2) - 1 =
        // index 1, the lower of the middle two, and for 10 values the 99th percentile is index 9,
        // the largest. The clamp keeps a fraction of 0 at the first value.
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Merrowin.Platform;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Input;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;
using SDL;
using Tavrin.Audio;
using Tavrin.Canvas;
using Tavrin.Graphics;
using Vorlyn.Tavrin.Content.Hosting;
using static SDL.SDL3;

namespace Tavrin;

/// <summary>
/// Runs the game in a native window: real time and SDL events in, the rendered game out, paced to the game's
/// frame rate without spinning. Closing the window, Ctrl+C and SIGTERM all end in an orderly quit.
/// </summary>
sealed unsafe class DesktopHost : IDisposable
{
    readonly DataFolder data;
    readonly FileLogSink? fileLog;
    readonly GlSurface surface;
    readonly SceneRenderer renderer;
    readonly CanvasRenderer canvasRenderer;
    readonly Engine engine;
    readonly PointerBridge pointer;
    readonly AudioDevice? audio;
    readonly RenderScale scale = new();
    ViewportRect column;
    volatile bool quitRequested;
    bool focused = true;

    DesktopHost(HostOptions options, DataFolder data, FileLogSink? fileLog, GlSurface surface)
    {
        this.data = data;
        this.fileLog = fileLog;
        this.surface = surface;
        renderer = new SceneRenderer(surface.Gl, surface.IsSoftware);
        engine = GameBoot.Boot(new EngineOptions
        {
            Seed = options.Seed,
            DataPath = data.Path,
            ResourceFolder = GameBoot.ResourceFolder,
            Version = Version,
#pragma warning disable RS0030 // The engine's clock starts at the real time, which the install's first launch records.
            StartTime = DateTimeOffset.UtcNow,
#pragma warning restore RS0030
        });
        engine.App.QuitRequested += () => quitRequested = true;
        engine.App.Stopped += _ =>
        {
            // The reason is the one line the player is told; what the stopped start logs after it is for game.log.
            Log.RemoveSink(ConsoleLog);
            quitRequested = true;
        };
        canvasRenderer = new CanvasRenderer(surface.Gl);
        var canvases = engine.Canvas;
        renderer.Overlay = v => canvasRenderer.Draw(canvases, v.X, v.Y, v.Width, v.Height);
        pointer = new PointerBridge(engine.Input, (SDL_Window*)surface.WindowHandle);
        audio = AudioDevice.Open(engine.Audio);
    }

    public static string Version => typeof(DesktopHost).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    static readonly ConsoleLogSink ConsoleLog = new();

    /// <summary>The exit code of a start that the game stopped, its packed files being unusable.</summary>
    public const int StoppedExitCode = 7;

    /// <summary>Runs the game until the player quits; returns the process's exit code.</summary>
    public static int Run(HostOptions options)
    {
        DesktopHost? host = null;
        // A signal that comes while the game is still starting ends it as soon as the loop begins.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        try
        {
            host = Start(options);
            host.Loop();
            if (host.engine.App.StopReason is { } reason)
            {
                Log.Error("The game cannot start: " + reason);
                Console.Error.WriteLine($"Tavrin: {reason}");
                return StoppedExitCode;
            }
            return 0;
        }
        catch (HostException e)
        {
            Console.Error.WriteLine($"Tavrin: {e.Message}");
            return e.ExitCode;
        }
        finally
        {
            host?.Dispose();
        }
    }

    static DesktopHost Start(HostOptions options)
    {
        var data = DataFolder.Claim(options.DataPath);
        FileLogSink? fileLog = null;
        try
        {
            ReadingWarmUp.Start();
            // The saves and the modules are found by scanning the game's types: a pool thread loads them meanwhile.
            _ = Task.Run(static () => Array.ForEach([typeof(Engine).Assembly, typeof(Merrowin.Core.ModuleTarget).Assembly, typeof(Vorlyn.Tavrin.GameModules).Assembly, typeof(GameBoot).Assembly], a => a.GetTypes()));
            Log.Reset();
            fileLog = OpenLog(Path.Combine(data.Path, "game.log"));
            if (fileLog is not null)
                Log.AddSink(fileLog);
            Log.AddSink(ConsoleLog);
            NativeLogs.Route();
            SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
            SDL_SetHint(SDL_HINT_APP_NAME, "Tavrin");
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
                throw new HostException($"no display to open a window on ({SDL_GetError()})", 5);
            var (width, height) = options.WindowSize ?? FitToDisplay();
            GlSurface surface;
            try
            {
                surface = GlSurface.Create("Tavrin", width, height, visible: true, resizable: true, highDensity: true);
            }
            catch (InvalidOperationException e)
            {
                throw new HostException($"this machine cannot give the game an OpenGL 3.3 window ({e.Message})", 6);
            }
            SDL_SetWindowMinimumSize((SDL_Window*)surface.WindowHandle, 180, 320);
            // The frame is paced by the host, so a display without refresh sync (such as a virtual one) is fine.
            surface.SetSwapInterval(0);
            return new DesktopHost(options, data, fileLog, surface);
        }
        catch
        {
            fileLog?.Dispose();
            data.Dispose();
            throw;
        }
    }

    /// <summary>The log of this run; a log that cannot be written is told in one line, and the game goes on without it.</summary>
    static FileLogSink? OpenLog(string path)
    {
        try
        {
#pragma warning disable RS0030 // The log is read by people: its lines carry the local time.
            return new FileLogSink(path, () => DateTimeOffset.Now, Tell);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"the log cannot be written ({e.Message}); the game goes on without it");
            return null;
        }
    }

    static void Tell(string message) => Console.Error.WriteLine($"Tavrin: {message}");

    /// <summary>A portrait window that takes most of the display's usable height.</summary>
    static (int Width, int Height) FitToDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.h < 200)
            return (540, 960);
        var height = (int)(usable.h * 0.9f);
        var width = height * 9 / 16;
        if (width > usable.w * 0.9f)
        {
            width = (int)(usable.w * 0.9f);
            height = width * 16 / 9;
        }
        return (width, height);
    }

    void Loop()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var work = 0.0;
        var warming = false;
        while (!quitRequested && !signalled && engine.App.StopReason is null)
        {
            Layout();
            PumpEvents();
            if (quitRequested || signalled)
                break;
            var now = clock.Elapsed.TotalSeconds;
            engine.Step((float)(now - last));
            last = now;
            Draw(work);
            work = (clock.Elapsed.TotalSeconds - now) * 1000;
            // After the frames that build the first level and show the home screen, so as not to slow them.
            if (!warming && now > WarmCodeAfterSeconds)
            {
                warming = true;
                Log.Info("Warming the game's code");
                CodeWarmer.Start();
            }
            Pace(clock, now);
        }
        Log.Info("Quitting");
        engine.NotifyQuit();
    }

    const double WarmCodeAfterSeconds = 2;

    static volatile bool signalled;

    static void RequestQuit(PosixSignalContext context)
    {
        context.Cancel = true;
        signalled = true;
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            pointer.Handle(e);
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    engine.NotifyPause(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    engine.NotifyPause(false);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                    ToggleFullScreen();
                    break;
            }
        }
    }

    /// <summary>Full screen on the desktop's own mode, or back to the window it was; the picture fills either.</summary>
    void ToggleFullScreen()
    {
        var window = (SDL_Window*)surface.WindowHandle;
        var full = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (!SDL_SetWindowFullscreen(window, !full))
            Log.Warning($"Full screen could not be {(full ? "left" : "entered")}: {SDL_GetError()}");
    }

    void SetFocus(bool value)
    {
        if (focused == value)
            return;
        focused = value;
        engine.NotifyPause(!value);
    }

    /// <summary>
    /// The world fills the window; the game's portrait screen is the column in its middle, the pointer maps to it,
    /// and the canvases learn how much window lies around it. Before the frame's events, so a resize is laid out and
    /// mapped at once.
    /// </summary>
    void Layout()
    {
        var size = surface.DrawableSize;
        column = ViewportRect.Centred(size.Width, size.Height, Merrowin.Platform.Canvas.Canvas.ScreenAspect);
        pointer.Column = column;
        engine.Canvas.WindowArea = column.WindowOnScreen(size.Width, size.Height, Merrowin.Platform.Canvas.Canvas.ScreenSize);
    }

    /// <summary>Draws the frame, the world at the scale that the last frame's work (in milliseconds) leaves room for.</summary>
    void Draw(double lastWork)
    {
        audio?.Pump();
        var size = surface.DrawableSize;
        var chosen = scale.Choose(size.Width, size.Height, lastWork);
        if (chosen != renderer.Scale)
            Log.Info($"The world is drawn at {chosen * 100:F0}% of the window's {size.Width}x{size.Height}");
        renderer.Scale = chosen;
        renderer.Render(engine.RenderWorld, size, column);
        surface.Swap();
    }

    /// <summary>Sleeps the rest of the frame; a busy frame goes on at once.</summary>
    void Pace(Stopwatch clock, double frameStart)
    {
        var rate = Math.Clamp(engine.App.TargetFrameRate, 15, 240);
        var end = frameStart + 1.0 / rate;
        var remaining = end - clock.Elapsed.TotalSeconds;
        if (remaining > 0)
            SDL_DelayPrecise((ulong)(remaining * 1e9));
    }

    public void Dispose()
    {
        // The data folder is let go whatever else fails, or its lock would outlive the game.
        try
        {
            audio?.Dispose();
            canvasRenderer.Dispose();
            renderer.Dispose();
            surface.Dispose();
            SDL_Quit();
            Log.Reset();
            fileLog?.Dispose();
        }
        finally
        {
            data.Dispose();
        }
    }
}

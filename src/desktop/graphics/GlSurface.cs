using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tavrin.Graphics;

/// <summary>
/// An SDL window with an OpenGL 3.3 core context, made current on the calling thread. With the "offscreen" video
/// driver it needs no display, which is how pictures and tests are made.
/// </summary>
public sealed unsafe class GlSurface : IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Renderer = gl.GetStringS(StringName.Renderer) ?? "";
        Version = gl.GetStringS(StringName.Version) ?? "";
    }

    public GL Gl { get; }

    /// <summary>The GL renderer's name, e.g. a software rasteriser's.</summary>
    public string Renderer { get; }

    public string Version { get; }

    /// <summary>Whether GL runs on the processor rather than a graphics card.</summary>
    public bool IsSoftware => Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    public nint WindowHandle => (nint)window;

    /// <summary>
    /// Creates the window and context; throws with SDL's reason when either cannot be made. A video driver
    /// ("offscreen", say) overrides SDL's choice unless SDL_VIDEO_DRIVER is set in the environment.
    /// </summary>
    public static GlSurface Create(string title, int width, int height, bool visible = true, bool resizable = true, bool highDensity = true, string? videoDriver = null)
    {
        // Before the driver makes its first texture.
        NativeHeap.MapLargeBlocksApart();
        if (videoDriver is not null && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, videoDriver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"SDL could not start video: {SDL_GetError()}");
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL;
        if (!visible)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (resizable)
            flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (highDensity)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window is null)
            throw new InvalidOperationException($"SDL could not open a {width}x{height} window: {SDL_GetError()}");
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            throw new InvalidOperationException($"No OpenGL 3.3 core context: {reason}");
        }
        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return new GlSurface(window, context, gl);
    }

    /// <summary>The size of the drawable area in pixels, which is larger than the window's on a dense display.</summary>
    public (int Width, int Height) DrawableSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Waits for the display's refresh (1), or not (0); returns whether the driver agreed.</summary>
    public bool SetSwapInterval(int interval) => SDL_GL_SetSwapInterval(interval);

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Reads the default framebuffer's pixels, top row first, four bytes each (R, G, B, A).</summary>
    public byte[] ReadPixels(int x, int y, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            Gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // GL's rows run bottom up.
        var row = width * 4;
        var swap = new byte[row];
        for (var top = 0; top < height / 2; top++)
        {
            var bottom = height - 1 - top;
            Array.Copy(pixels, top * row, swap, 0, row);
            Array.Copy(pixels, bottom * row, pixels, top * row, row);
            Array.Copy(swap, 0, pixels, bottom * row, row);
        }
        return pixels;
    }

    public void Dispose()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
            context = null;
        }
        if (window is not null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}

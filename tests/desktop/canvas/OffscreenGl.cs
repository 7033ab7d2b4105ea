/*
 * Opens a hidden SDL window on the offscreen driver, creates a core GL context and draws into a
 * colour buffer that tests can read back or save as a PNG. The constructor leaves its framebuffer
 * bound, and ReadPixels reads whichever one is bound, so code that binds another must restore this
 * one first. SavePng builds on ReadPixels and writes the file chunk by chunk with its own
 * checksum. Dispose shuts SDL down for the whole process, so two instances must not overlap.
 */
using System.IO.Compression;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tavrin.Tests.Canvas;

/// <summary>An OpenGL 3.3 context without a display, drawing into a framebuffer of its own that can be read back.</summary>
sealed unsafe class OffscreenGl : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly uint framebuffer;
    readonly uint color;

    public OffscreenGl(int width, int height)
    {
        // SDL picks its video driver during SDL_Init, so the hint has to come first.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"SDL did not start: {SDL_GetError()}");
        // The version and profile must be set before the window and context are created, or they
        // would not apply to them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        window = SDL_CreateWindow("offscreen", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            throw new InvalidOperationException($"No offscreen window: {SDL_GetError()}");
        context = SDL_GL_CreateContext(window);
        if (context is null)
            throw new InvalidOperationException($"No GL context: {SDL_GetError()}");
        // Creating the context also made it current, which the GL calls below depend on.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Width = width;
        Height = height;
        framebuffer = Gl.GenFramebuffer();
        color = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // Colour is the only attachment, so there is no depth or stencil buffer to draw with.
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
    }

    public GL Gl { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The framebuffer's pixels, RGBA, top row first.</summary>
    public byte[] ReadPixels()
    {
        var bottomUp = new byte[Width * Height * 4];
        fixed (byte* p = bottomUp)
            Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var rows = new byte[bottomUp.Length];
        // GL returns the bottom row first, so the rows are copied in reverse: at height 960,
        // output row 0 comes from row 959.
        for (var y = 0; y < Height; y++)
            bottomUp.AsSpan((Height - 1 - y) * Width * 4, Width * 4).CopyTo(rows.AsSpan(y * Width * 4));
        return rows;
    }

    /// <summary>Writes the framebuffer as a PNG, for looking at.</summary>
    public void SavePng(string path)
    {
        var rgba = ReadPixels();
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, Width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // Eight bits a channel and colour type 6, which is RGBA. The last three bytes stay zero:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, since closing writes
        // the last data and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < Height; y++)
            {
                // Every PNG row starts with a filter byte, and 0 means the row is stored
                // unfiltered.
                z.WriteByte(0);
                z.Write(rgba, y * Width * 4, Width * 4);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// The GL objects go first, while their context still exists, then the context, the window and
    /// SDL.
    /// </summary>
    public void Dispose()
    {
        Gl.DeleteFramebuffer(framebuffer);
        Gl.DeleteRenderbuffer(color);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers type and data: the 13 byte header
    /// is summed over 17 bytes.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        s.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        s.Write(typed);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        s.Write(number);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit from the lowest, starting from all ones and
    /// inverted at the end.
    /// </summary>
    static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}

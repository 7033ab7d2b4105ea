using System.Diagnostics;
using System.Numerics;
using Merrowin.Platform.Canvas;
using Silk.NET.OpenGL;
using Tavrin.Graphics;
using PlatformFont = Merrowin.Platform.Canvas.Font;

namespace Tavrin.Canvas;

/// <summary>
/// Draws the engine's canvases with OpenGL 3.3 over whatever is in the framebuffer: the screen into the game's
/// column and what stretches past the screen over the rest of the window, with one buffer upload and one draw call
/// per frame for all the canvases' quads. The column is in real framebuffer pixels, so text and edges stay sharp on
/// high-density screens.
/// </summary>
sealed unsafe class CanvasRenderer : IDisposable
{
    readonly GL gl;
    readonly uint program;
    readonly uint vao;
    readonly uint vbo;
    readonly uint ebo;
    readonly uint spriteTexture;
    // Looked up once: a lookup by name marshals the name each time.
    readonly int canvasLocation;
    readonly int originLocation;
    readonly int spritesLocation;
    readonly int fontLocation;
    readonly int onEdgeLocation;
    readonly int distanceScaleLocation;
    readonly int atlasStretchLocation;
    readonly uint fontTexture;
    int uploadedSprites = -1;
    int uploadedFont = -1;
    /// <summary>How many rows of its atlas each texture's storage holds.</summary>
    readonly Dictionary<uint, int> rowsHeld = [];
    int indexCapacity;

    public CanvasRenderer(GL gl)
    {
        this.gl = gl;
        program = Link(CanvasShaders.Vertex, CanvasShaders.Fragment);
        canvasLocation = gl.GetUniformLocation(program, "uCanvas");
        originLocation = gl.GetUniformLocation(program, "uOrigin");
        spritesLocation = gl.GetUniformLocation(program, "uSprites");
        fontLocation = gl.GetUniformLocation(program, "uFont");
        onEdgeLocation = gl.GetUniformLocation(program, "uOnEdge");
        distanceScaleLocation = gl.GetUniformLocation(program, "uDistanceScale");
        atlasStretchLocation = gl.GetUniformLocation(program, "uAtlasStretch");
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        var stride = (uint)CanvasVertex.Size;
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.EnableVertexAttribArray(4);
        gl.VertexAttribPointer(4, 4, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.EnableVertexAttribArray(5);
        gl.VertexAttribPointer(5, 4, VertexAttribPointerType.Float, false, stride, (void*)40);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.BindVertexArray(0);
        spriteTexture = NewTexture();
        fontTexture = NewTexture();
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Processor time of the last frame: building the mesh and issuing it.</summary>
    public TimeSpan FrameTime { get; private set; }

    /// <summary>
    /// Draws every canvas, its screen into the column given in framebuffer pixels from the lower-left corner and the
    /// canvases' <see cref="CanvasSystem.WindowArea"/> around it.
    /// </summary>
    public void Draw(CanvasSystem canvases, int x, int y, int width, int height)
    {
        var started = Stopwatch.GetTimestamp();
        var mesh = canvases.BuildMesh();
        DrawCalls = 0;
        if (mesh.QuadCount > 0)
        {
            Upload(spriteTexture, canvases.Sprites.Texture, ref uploadedSprites);
            Upload(fontTexture, canvases.Fonts.Atlas, ref uploadedFont);
            EnsureIndices(mesh.QuadCount);
            var area = canvases.WindowArea;
            var drawn = new ViewportRect(x, y, width, height).OfScreen(area, Merrowin.Platform.Canvas.Canvas.ScreenSize);
            gl.Viewport(drawn.X, drawn.Y, (uint)drawn.Width, (uint)drawn.Height);
            gl.Disable(EnableCap.DepthTest);
            gl.Disable(EnableCap.CullFace);
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            gl.UseProgram(program);
            gl.Uniform2(canvasLocation, area.Width, area.Height);
            gl.Uniform2(originLocation, area.X, area.Y);
            gl.Uniform1(spritesLocation, 0);
            gl.Uniform1(fontLocation, 1);
            gl.Uniform1(onEdgeLocation, (float)PlatformFont.OnEdge);
            gl.Uniform1(distanceScaleLocation, PlatformFont.PixelDistanceScale);
            gl.Uniform2(atlasStretchLocation, Stretch(spriteTexture, canvases.Sprites.Texture), Stretch(fontTexture, canvases.Fonts.Atlas));
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, spriteTexture);
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, fontTexture);
            gl.BindVertexArray(vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
            var vertices = mesh.Vertices;
            fixed (CanvasVertex* data = vertices)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * CanvasVertex.Size), data, BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, (uint)(mesh.QuadCount * 6), DrawElementsType.UnsignedInt, (void*)0);
            DrawCalls = 1;
            gl.BindVertexArray(0);
            gl.Disable(EnableCap.Blend);
        }
        FrameTime = Stopwatch.GetElapsedTime(started);
    }

    public void Dispose()
    {
        gl.DeleteProgram(program);
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
        gl.DeleteTexture(spriteTexture);
        gl.DeleteTexture(fontTexture);
    }

    void EnsureIndices(int quads)
    {
        if (quads <= indexCapacity)
            return;
        indexCapacity = Math.Max(quads, indexCapacity * 2);
        var indices = new uint[indexCapacity * 6];
        for (uint q = 0; q < indexCapacity; q++)
        {
            var i = q * 6;
            var v = q * 4;
            (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        fixed (uint* data = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
    }

    const int FewestRows = 64;

    /// <summary>How far an atlas's v must be stretched to land on the rows its texture holds.</summary>
    float Stretch(uint texture, TextureAtlas atlas) => atlas.Height / (float)rowsHeld[texture];

    void Upload(uint texture, TextureAtlas atlas, ref int uploaded)
    {
        if (uploaded == atlas.Version)
            return;
        uploaded = atlas.Version;
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var (internalFormat, format) = atlas.BytesPerPixel == 1 ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);
        // A software renderer clears the whole of a texture's storage when it is made (the full sprite atlas would
        // be 16 MB of it), so the storage holds only the rows in use, rounded up to a power of two, and is made
        // again, larger, when the shelves pass it. The filled rows are copied in place.
        var held = rowsHeld.GetValueOrDefault(texture);
        if (held == 0 || held < atlas.UsedHeight)
        {
            held = Math.Min(atlas.Height, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(atlas.UsedHeight, FewestRows)));
            gl.TexImage2D(TextureTarget.Texture2D, 0, internalFormat, (uint)atlas.Width, (uint)held, 0, format, PixelType.UnsignedByte, null);
            rowsHeld[texture] = held;
        }
        if (atlas.UsedHeight == 0)
            return;
        fixed (byte* pixels = atlas.Pixels)
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)atlas.Width, (uint)atlas.UsedHeight, format, PixelType.UnsignedByte, pixels);
    }

    uint NewTexture()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    uint Link(string vertexSource, string fragmentSource)
    {
        var vertex = Compile(ShaderType.VertexShader, vertexSource);
        var fragment = Compile(ShaderType.FragmentShader, fragmentSource);
        var linked = gl.CreateProgram();
        gl.AttachShader(linked, vertex);
        gl.AttachShader(linked, fragment);
        gl.LinkProgram(linked);
        gl.GetProgram(linked, ProgramPropertyARB.LinkStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"The canvas shader did not link: {gl.GetProgramInfoLog(linked)}");
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        return linked;
    }

    uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"The canvas {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}

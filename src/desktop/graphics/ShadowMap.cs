using System.Numerics;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// The sun's depth map over the part of the view near the camera. The light's box has a fixed size for a given
/// camera lens and moves in whole texels, so shadow edges stay still while the camera moves.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    readonly GL gl;
    readonly Vector3[] corners = new Vector3[8];

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Margin = size / 8;
        (Texture, Framebuffer) = CreateTarget(Size, comparing: true);
        (SceneryTexture, SceneryFramebuffer) = CreateTarget(ScenerySize, comparing: false);
    }

    (uint Texture, uint Framebuffer) CreateTarget(int size, bool comparing)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Sixteen bits: over the light's box, under a hundred units deep, a step of depth is under two millimetres,
        // far finer than a texel's width; 24 bits held 5 MB more for the map and the kept scenery together.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        var filter = (int)(comparing ? TextureMinFilter.Linear : TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        if (comparing)
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        }
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {size}x{size} shadow map cannot be drawn into: {status}");
        return (texture, framebuffer);
    }

    public int Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>
    /// The scenery's depth alone, drawn through <see cref="SceneryViewProjection"/>: the light's box at the time,
    /// widened by <see cref="Margin"/> texels on every side. While the box keeps its size, turn and depth and has
    /// slid by no more than the margin (the hero walking, the camera turning a little), a frame copies in the part
    /// under its box and draws only what moves: the scenery is most of the casters and never moves.
    /// </summary>
    public uint SceneryTexture { get; }

    public uint SceneryFramebuffer { get; }

    /// <summary>How many texels the kept scenery reaches beyond the box on each side.</summary>
    public int Margin { get; }

    public int ScenerySize => Size + 2 * Margin;

    /// <summary>The widened box the kept scenery is drawn through, for this frame's box.</summary>
    public Matrix4x4 SceneryViewProjection { get; private set; }

    /// <summary>The version of the merged scenery that was kept, if any was.</summary>
    public int SceneryVersion { get; private set; } = int.MinValue;

    /// <summary>How many frames started from the kept scenery.</summary>
    public int SceneryCopies { get; private set; }

    /// <summary>
    /// How many frames in a row the light's box has stood still or slid by a few texels at most, as it does while
    /// the hero walks; a box that jumps (the camera swinging round) would soon leave a kept copy behind.
    /// </summary>
    public int SteadyFrames { get; private set; }

    // The box the scenery was kept for: its turn, size and depth, which must all match, and its corner in texels.
    (Matrix4x4 Turn, float Radius, float Depth) keptFor;
    (long X, long Y) keptAt;
    (Matrix4x4 Turn, float Radius, float Depth) box;
    (long X, long Y) at;

    /// <summary>Whether the kept scenery is of this version and reaches under the whole of this frame's box.</summary>
    public bool HasScenery(int version) =>
        SceneryVersion == version && keptFor == box && Math.Abs(at.X - keptAt.X) <= Margin && Math.Abs(at.Y - keptAt.Y) <= Margin;

    /// <summary>Marks the scenery as kept through <see cref="SceneryViewProjection"/>, for this frame's box.</summary>
    public void KeepScenery(int version)
    {
        SceneryVersion = version;
        keptFor = box;
        keptAt = at;
    }

    /// <summary>Starts this frame's map from the kept scenery under its box; the map's framebuffer is left bound.</summary>
    public void CopySceneryIn()
    {
        SceneryCopies++;
        var x = (int)(Margin + at.X - keptAt.X);
        var y = (int)(Margin + at.Y - keptAt.Y);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, SceneryFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Framebuffer);
        gl.BlitFramebuffer(x, y, x + Size, y + Size, 0, 0, Size, Size, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
    }

    /// <summary>World to the light's clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>World to shadow-map coordinates in [0, 1], depth included.</summary>
    public Matrix4x4 LookupMatrix { get; private set; }

    /// <summary>One texel's width in world units.</summary>
    public float TexelWorld { get; private set; }

    /// <summary>
    /// Fits the light's box around the camera's view, as wide as it is drawn (<paramref name="fieldOfView"/>
    /// vertically, in degrees, and <paramref name="aspect"/>), out to the shadow distance.
    /// </summary>
    public void Fit(Camera camera, float fieldOfView, float aspect, Vector3 sunDirection, float shadowDistance)
    {
        var near = camera.NearClip;
        var far = MathF.Min(camera.FarClip, shadowDistance);
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var rotation = camera.Transform.Rotation;
        var position = camera.Transform.Position;
        var i = 0;
        foreach (var depth in (ReadOnlySpan<float>)[near, far])
        {
            var h = depth * tan;
            var w = h * aspect;
            corners[i++] = position + Vector3.Transform(new Vector3(-w, -h, depth), rotation);
            corners[i++] = position + Vector3.Transform(new Vector3(w, -h, depth), rotation);
            corners[i++] = position + Vector3.Transform(new Vector3(-w, h, depth), rotation);
            corners[i++] = position + Vector3.Transform(new Vector3(w, h, depth), rotation);
        }
        var center = Vector3.Zero;
        foreach (var c in corners)
            center += c;
        center /= corners.Length;
        var radius = 0f;
        foreach (var c in corners)
            radius = MathF.Max(radius, Vector3.Distance(c, center));
        // The corners form a rigid shape, so the radius stays put as the camera turns; rounding up keeps float
        // noise from changing the texel size.
        radius = MathF.Ceiling(radius);

        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightRotation = Matrix4x4.CreateFromQuaternion(Rotations.LookRotation(sunDirection, up));
        var worldToLight = Matrix4x4.Transpose(lightRotation);
        var texel = 2f * radius / Size;
        var c0 = Vector3.Transform(center, worldToLight);
        // Depth moves in long steps, so the hero walking along the light keeps the same depths (and the kept
        // scenery); the range grows by a step, which the depth buffer's precision does not notice.
        var depthStep = texel * 128f;
        var x = (long)MathF.Floor(c0.X / texel);
        var y = (long)MathF.Floor(c0.Y / texel);
        var snapped = new Vector3(x * texel, y * texel, MathF.Floor(c0.Z / depthStep) * depthStep);
        // Casters up to this far beyond the view (trees behind the camera) still throw their shadows in.
        var behind = radius + 30f;
        var view = worldToLight * Matrix4x4.CreateTranslation(-snapped.X, -snapped.Y, -(snapped.Z - behind));
        var projection = ClipSpace.Orthographic(radius, 0f, behind + radius + depthStep);
        var fitted = view * projection;
        var moved = Math.Max(Math.Abs(x - at.X), Math.Abs(y - at.Y));
        SteadyFrames = moved <= Margin / 16 ? SteadyFrames + 1 : 0;
        ViewProjection = fitted;
        box = (lightRotation, radius, snapped.Z);
        at = (x, y);
        // The kept scenery's box: this one, wider by the margin, with the same depths.
        SceneryViewProjection = view * ClipSpace.Orthographic(radius + Margin * texel, 0f, behind + radius + depthStep);
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        LookupMatrix = ViewProjection * toTexture;
        TexelWorld = texel;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteFramebuffer(SceneryFramebuffer);
        gl.DeleteTexture(SceneryTexture);
    }
}

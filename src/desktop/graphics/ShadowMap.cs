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
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {size}x{size} shadow map cannot be drawn into: {status}");
    }

    public int Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    /// <summary>World to the light's clip space.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>World to shadow-map coordinates in [0, 1], depth included.</summary>
    public Matrix4x4 LookupMatrix { get; private set; }

    /// <summary>One texel's width in world units.</summary>
    public float TexelWorld { get; private set; }

    /// <summary>Fits the light's box around the camera's view out to the shadow distance.</summary>
    public void Fit(Camera camera, float aspect, Vector3 sunDirection, float shadowDistance)
    {
        var near = camera.NearClip;
        var far = MathF.Min(camera.FarClip, shadowDistance);
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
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
        var snapped = new Vector3(MathF.Floor(c0.X / texel) * texel, MathF.Floor(c0.Y / texel) * texel, c0.Z);
        // Casters up to this far beyond the view (trees behind the camera) still throw their shadows in.
        var behind = radius + 30f;
        var view = worldToLight * Matrix4x4.CreateTranslation(-snapped.X, -snapped.Y, -(snapped.Z - behind));
        var projection = ClipSpace.Orthographic(radius, 0f, behind + radius);
        ViewProjection = view * projection;
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        LookupMatrix = ViewProjection * toTexture;
        TexelWorld = texel;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}

using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// A view of the world from its object, looking along the object's forward with its up. The main camera is the
/// one the game is drawn from.
/// </summary>
public sealed class Camera : Component
{
    internal float fieldOfView = 58f;
    internal float nearClip = 0.3f;
    internal float farClip = 150f;
    internal bool isMain = true;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = value;
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = value;
    }

    public bool IsMain
    {
        get => isMain;
        set => isMain = value;
    }

    /// <summary>
    /// Width over height of the game's screen, whose points <see cref="WorldToViewportPoint"/> gives; the renderer
    /// sets it from the screen's column, and draws a window of another shape wider (or taller) around it.
    /// </summary>
    public float Aspect { get; set; } = Canvas.Canvas.ScreenAspect;

    /// <summary>The enabled main camera of the current engine, if any.</summary>
    public static Camera? Main => Engine.Current is { } engine ? engine.RenderWorld.MainCamera : null;

    /// <summary>World to view space: x right, y up, z forward, as the world is.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Where a world point falls: x and y in [0, 1] across the view from the bottom left, z its distance in front
    /// of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        var tan = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
        var depth = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        return new Vector3(0.5f + 0.5f * p.X / (depth * tan * Aspect), 0.5f + 0.5f * p.Y / (depth * tan), p.Z);
    }

    /// <summary>The point in pixels of a screen of the given size, y upward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * screenSize.X, v.Y * screenSize.Y, v.Z);
    }

    /// <summary>The world direction of the ray from the camera through a viewport point (x, y in [0, 1]).</summary>
    public Vector3 ViewportPointToDirection(Vector2 viewport)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * Rotations.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    protected internal override void OnEnabled() => Engine.RenderWorld.Add(this);

    protected internal override void OnDisabled() => Engine.RenderWorld.Remove(this);
}

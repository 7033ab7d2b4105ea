using System.Numerics;

namespace Tavrin.Graphics;

/// <summary>
/// Projections from the world's left-handed view space (x right, y up, z forward) to GL's clip space. Nothing is
/// mirrored, so what is on the camera's right is on the right of the screen and clockwise stays clockwise.
/// </summary>
static class ClipSpace
{
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>A box centred on the view axis: x and y within ±halfSize, z from near to far.</summary>
    public static Matrix4x4 Orthographic(float halfSize, float near, float far) => new(
        1f / halfSize, 0, 0, 0,
        0, 1f / halfSize, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}

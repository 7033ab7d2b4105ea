using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Tavrin.Graphics;

/// <summary>What a frame is drawn from: its number, the light of the world, and the camera widened to the window.</summary>
sealed class SceneView
{
    Frustum frustum;

    /// <summary>Counts the frames drawn, so a program is given the frame's shared values once.</summary>
    public long Frame { get; private set; }

    public SceneLighting Lighting { get; private set; } = new();

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Eye { get; private set; }

    /// <summary>The vertical field of view (degrees) the whole window is drawn with.</summary>
    public float FieldOfView { get; private set; }

    /// <summary>The whole window's aspect.</summary>
    public float Aspect { get; private set; }

    public void Begin(SceneLighting lighting)
    {
        Frame++;
        Lighting = lighting;
    }

    /// <summary>
    /// Looks through the camera over the whole window, so that the column shows exactly the camera's own framing.
    /// The game sees its screen as the column, so what it asks of the camera (where a point falls on the screen)
    /// keeps to the column whatever the window's shape.
    /// </summary>
    public void Look(Camera camera, (int Width, int Height) windowSize, ViewportRect column)
    {
        camera.Aspect = column.Aspect;
        (FieldOfView, Aspect) = WindowView(camera.FieldOfView, windowSize, column);
        Eye = camera.Transform.Position;
        var projection = ClipSpace.Perspective(FieldOfView, Aspect, camera.NearClip, camera.FarClip);
        ViewProjection = camera.ViewMatrix * projection;
        frustum = new Frustum(ViewProjection);
    }

    /// <summary>Whether a box is in view.</summary>
    public bool Sees(in Bounds bounds) => frustum.Intersects(bounds);

    /// <summary>
    /// The vertical field of view (degrees) and aspect that draw the whole window so that the centred column shows
    /// exactly a camera's own view of <paramref name="fieldOfView"/> at the column's aspect: a wide window sees
    /// more at the sides, a tall one more above and below, and nothing in the column moves.
    /// </summary>
    static (float FieldOfView, float Aspect) WindowView(float fieldOfView, (int Width, int Height) windowSize, ViewportRect column)
    {
        if (column.Height <= 0 || windowSize.Height <= 0)
            return (fieldOfView, column.Aspect);
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f) * windowSize.Height / column.Height;
        return (MathF.Atan(tan) * 360f / MathF.PI, (float)windowSize.Width / windowSize.Height);
    }
}

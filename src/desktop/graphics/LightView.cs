using System.Numerics;
using Merrowin.Platform.Graphics;

namespace Tavrin.Graphics;

/// <summary>What the shadow pass draws through, and which casters it draws: those whose shadows can fall in view.</summary>
sealed class LightView
{
    Frustum box;
    Frustum shadowed;
    Vector3 sunDirection;

    /// <summary>The box the pass draws through: the light's, or, while the scenery is kept, its wider one.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>
    /// Fits the shadow map's box around the part of the view that shows shadows, as wide as the window is drawn,
    /// and aims through it.
    /// </summary>
    public void Fit(ShadowMap map, Camera camera, SceneView view)
    {
        var lighting = view.Lighting;
        map.Fit(camera, view.FieldOfView, view.Aspect, Vector3.Normalize(lighting.SunDirection), lighting.ShadowDistance);
        Aim(map.ViewProjection);
        shadowed = new Frustum(camera.ViewMatrix * ClipSpace.Perspective(view.FieldOfView, view.Aspect, camera.NearClip, MathF.Min(camera.FarClip, lighting.ShadowDistance)));
        sunDirection = Vector3.Normalize(lighting.SunDirection);
    }

    /// <summary>Draws through another box from here on.</summary>
    public void Aim(in Matrix4x4 viewProjection)
    {
        ViewProjection = viewProjection;
        box = new Frustum(viewProjection);
    }

    /// <summary>Whether a box lies in the one drawn through, whether or not its shadow falls in view.</summary>
    public bool Holds(in Bounds bounds) => box.Intersects(bounds);

    /// <summary>
    /// Whether a caster inside the light's box throws its shadow into the shadowed part of the view: the box swept
    /// along the sunlight down past its own foot (the ground may fall away a little further) meets that part. The
    /// light's box is fitted around a sphere, far wider than the view's wedge, so most of what it holds casts
    /// where no one looks.
    /// </summary>
    public bool CastsIntoView(in Bounds bounds)
    {
        if (!box.Intersects(bounds))
            return false;
        var reach = (bounds.Size.Y + 10f) / MathF.Max(-sunDirection.Y, 0.2f);
        var swept = bounds.Encapsulate(new Bounds(bounds.Center + sunDirection * reach, bounds.Size));
        return shadowed.Intersects(swept);
    }
}

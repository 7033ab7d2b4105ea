namespace Merrowin.Platform.Graphics;

/// <summary>
/// Draws a mesh at its object. A static renderer never moves and is merged with the other static ones of its
/// material into a few large buffers.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    internal Mesh? mesh;
    internal bool isStatic;
    internal bool releaseMeshWithRenderer;

    public Mesh? Mesh
    {
        get => mesh;
        set => mesh = value;
    }

    /// <summary>Set before the renderer is enabled: the merge is rebuilt only when static renderers come or go.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set => isStatic = value;
    }

    /// <summary>Whether the mesh belongs to this renderer alone and is released when it is destroyed.</summary>
    public bool OwnsMesh
    {
        get => releaseMeshWithRenderer;
        set => releaseMeshWithRenderer = value;
    }

    public override Bounds WorldBounds => mesh is null ? default : mesh.Bounds.Transform(Transform.LocalToWorld);

    protected internal override void OnDestroyed()
    {
        if (releaseMeshWithRenderer)
            mesh?.Release();
    }
}

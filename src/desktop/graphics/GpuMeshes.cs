using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// The meshes' copies on the GPU, uploaded as they are first drawn or change, and let go when the engine releases
/// a mesh or it has long gone undrawn.
/// </summary>
sealed class GpuMeshes(GL gl) : IDisposable
{
    /// <summary>
    /// How many frames a mesh's copy on the GPU outlives its last draw: about a level's, so what a level shows
    /// stays while it is played, and what it no longer shows (a world's bodies, once its levels are behind) goes.
    /// A mesh drawn again after that is uploaded again.
    /// </summary>
    internal const int IdleFrames = 1800;

    readonly Dictionary<Mesh, GpuMesh> meshes = [];

    /// <summary>How many meshes have a copy on the GPU.</summary>
    public int Count => meshes.Count;

    /// <summary>The mesh's copy, up to date and marked as drawn in this frame.</summary>
    public GpuMesh Upload(Mesh mesh, long frame)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = new GpuMesh(gl);
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        gpu.LastDrawn = frame;
        return gpu;
    }

    /// <summary>Lets go of the released meshes' copies and, now and then, of those idle too long.</summary>
    public void ReleaseUnused(long frame)
    {
        while (GraphicsResources.TryTakeReleased(out var mesh))
        {
            if (meshes.Remove(mesh, out var gpu))
                gpu.Dispose();
        }
        if (frame % (IdleFrames / 4) != 0)
            return;
        foreach (var (mesh, gpu) in meshes)
        {
            if (frame - gpu.LastDrawn > IdleFrames)
            {
                meshes.Remove(mesh);
                gpu.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            gpu.Dispose();
        meshes.Clear();
    }
}

using System.Collections.Concurrent;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// Meshes whose GPU copies are to be freed. Anything may release from any thread; the renderer
/// drains the queue on its own thread before each frame, since GPU objects can only be freed there.
/// </summary>
public static class GraphicsResources
{
    static readonly ConcurrentQueue<Mesh> Released = new();

    /// <summary>Queues a mesh whose buffers are no longer needed.</summary>
    public static void QueueRelease(Mesh mesh) => Released.Enqueue(mesh);

    public static bool TryTakeReleased(out Mesh mesh) => Released.TryDequeue(out mesh!);
}

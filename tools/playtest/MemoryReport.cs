using Merrowin.Platform.Graphics;
using Tavrin.Graphics;

namespace Tavrin.Playtest;

/// <summary>The bench's lines on memory: the managed heap, the resident set and the meshes kept on the CPU.</summary>
static class MemoryReport
{
    /// <summary>Prints the managed heap beside the process's resident memory, split as /proc tells it.</summary>
    public static void Print(string when)
    {
        var info = GC.GetGCMemoryInfo();
        var status = File.Exists("/proc/self/status") ? File.ReadAllLines("/proc/self/status") : [];
        string Field(string name) => status.FirstOrDefault(l => l.StartsWith(name + ":", StringComparison.Ordinal))?[(name.Length + 1)..].Trim() ?? "?";
        Console.WriteLine($"memory {when}: managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB (at the last collection {info.HeapSizeBytes / 1048576.0:F0} MB, committed {info.TotalCommittedBytes / 1048576.0:F0} MB, large objects {info.GenerationInfo[3].SizeAfterBytes / 1048576.0:F0} MB; {GC.CollectionCount(2)} full collections, {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused), resident {Field("VmRSS")} (anonymous {Field("RssAnon")}, files {Field("RssFile")}, peak {Field("VmHWM")})");
    }

    /// <summary>Prints what the drawn meshes keep on the CPU: positions, normals, colours, bone weights and indices.</summary>
    public static void Meshes(RenderWorld world, SceneRenderer renderer)
    {
        static long Bytes(Mesh m) => m.VertexCount * (12L + 12 + 16 + (m.BoneWeights is null ? 0 : 16)) + m.Indices.Count * 4L;
        var statics = world.Statics.Select(r => r.Mesh).OfType<Mesh>().Distinct().ToList();
        var dynamics = world.Meshes.Select(r => r.Mesh).OfType<Mesh>().Concat(world.Skinned.Select(r => r.Mesh).OfType<Mesh>()).Distinct().Except(statics).ToList();
        Console.WriteLine($"  meshes on the CPU: static {statics.Sum(Bytes) / 1048576.0:F1} MB in {statics.Count}, others {dynamics.Sum(Bytes) / 1048576.0:F1} MB in {dynamics.Count}; {renderer.UploadedMeshes} uploaded");
    }
}

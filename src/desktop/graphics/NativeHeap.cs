using System.Runtime.InteropServices;

namespace Tavrin.Graphics;

/// <summary>
/// How the C heap places large blocks. A software GL driver keeps its textures and buffers there, and a level's
/// merged scenery is several blocks of megabytes, freed and made anew at every level change. Left to itself, the
/// C library raises its threshold for giving a block a mapping of its own each time such a block is freed, so the
/// next level's blocks come from the heap, and the holes they leave behind stay resident for the rest of the
/// session. A fixed threshold of 1 MB keeps every block that large in its own mapping, handed back to the system
/// when it is freed; the smaller ones a frame makes and frees (its vertices, the driver's bins) stay in the heap.
/// </summary>
static partial class NativeHeap
{
    /// <summary>The C library's option number for the mapping threshold.</summary>
    const int MapThresholdOption = -3;

    public const int MapThreshold = 1 << 20;

    /// <summary>Fixes the threshold, unless the environment sets one; does nothing off Linux's C library.</summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is not null)
            return;
        try
        {
            _ = SetOption(MapThresholdOption, MapThreshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own placement stands.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

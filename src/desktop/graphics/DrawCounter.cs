using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Counts a frame's draws and paces its flushes. A software renderer's threads rasterise what was sent only once
/// it is flushed, while the calling thread shades the vertices and sets up the triangles of what follows; handing
/// work over every ten thousand triangles keeps both busy at once instead of one waiting for the other (a busy
/// keep's frame fell from about 30 to 21 ms on eight cores). A GPU is fed as it goes and is never flushed early.
/// </summary>
sealed class DrawCounter(GL gl, bool isSoftware)
{
    /// <summary>Triangles sent between flushes.</summary>
    readonly int flushTriangles = isSoftware ? 10_000 : int.MaxValue;
    int unflushed;

    public FrameStats Stats { get; private set; }

    /// <summary>Starts a frame's count from nothing; what is still unflushed carries over.</summary>
    public void Restart() => Stats = default;

    /// <summary>Counts a draw and, on a software renderer, hands what was sent to its rasteriser every so often.</summary>
    public void Count(int triangles, bool shadowPass = false)
    {
        Stats = shadowPass
            ? Stats with { DrawCalls = Stats.DrawCalls + 1, Triangles = Stats.Triangles + triangles, ShadowDrawCalls = Stats.ShadowDrawCalls + 1, ShadowTriangles = Stats.ShadowTriangles + triangles }
            : Stats with { DrawCalls = Stats.DrawCalls + 1, Triangles = Stats.Triangles + triangles };
        unflushed += triangles;
        if (unflushed >= flushTriangles)
        {
            gl.Flush();
            unflushed = 0;
        }
    }

    /// <summary>Counts a draw whose triangles are not worth counting toward a flush (a full-screen one).</summary>
    public void CountDraw() => Stats = Stats with { DrawCalls = Stats.DrawCalls + 1 };
}

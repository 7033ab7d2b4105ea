using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Times the passes of a frame, when asked to: after each it waits for the GL queue and adds the time since the
/// last mark to the pass's own. The waits slow the frame down, so it stays off while the game plays.
/// </summary>
sealed class PassTimer(GL gl)
{
    /// <summary>A pass's slot; the surfaces before and after the sky share one.</summary>
    public enum Slot
    {
        Shadows,
        Sky,
        Surfaces,
        Effects,
        Smoothing,
        Overlay,
    }

    readonly double[] slots = new double[6];
    long last;

    public bool Enabled { get; set; }

    /// <summary>What each pass of the last frame took.</summary>
    public PassTimes Times { get; private set; }

    public void Start()
    {
        if (!Enabled)
            return;
        Array.Clear(slots);
        last = Stopwatch.GetTimestamp();
    }

    public void Mark(Slot slot)
    {
        if (!Enabled)
            return;
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        slots[(int)slot] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    public void Finish()
    {
        if (Enabled)
            Times = new PassTimes(slots[0], slots[1], slots[2], slots[3], slots[4], slots[5]);
    }
}

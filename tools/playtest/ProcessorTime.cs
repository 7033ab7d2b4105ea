using System.Runtime.InteropServices;

namespace Tavrin.Playtest;

/// <summary>
/// Processor time used so far, in milliseconds: a software renderer's frame is worked by the calling thread and by
/// its rasterising threads, and where the time goes tells which of them limits it.
/// </summary>
static class ProcessorTime
{
    const int Self = 0;
    const int Thread = 1;

    /// <summary>The calling thread's.</summary>
    public static double MainThread() => Read(Thread);

    /// <summary>All threads' of the process.</summary>
    public static double Process() => Read(Self);

    static double Read(int who)
    {
        if (!OperatingSystem.IsLinux() || GetResourceUsage(who, out var usage) != 0)
            return 0;
        return (usage.UserSeconds + usage.SystemSeconds) * 1000.0 + (usage.UserMicroseconds + usage.SystemMicroseconds) / 1000.0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        // The rest of the structure: memory and scheduling counts, unread.
        public long Rest0, Rest1, Rest2, Rest3, Rest4, Rest5, Rest6, Rest7, Rest8, Rest9, Rest10, Rest11, Rest12, Rest13;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetResourceUsage(int who, out ResourceUsage usage);
}

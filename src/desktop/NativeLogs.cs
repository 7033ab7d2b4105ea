using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Merrowin.Platform.Logging;
using SDL;
using static SDL.SDL3;

namespace Tavrin;

/// <summary>
/// Sends what SDL and the Wayland client library would print to the terminal into the game's log instead. Both
/// write to the error stream by default: SDL its own errors, the Wayland library every failed connection, such as
/// "XDG_RUNTIME_DIR is invalid or not set" on each start outside a Wayland session. The player reads none of it; the
/// game says itself, in one line, when it cannot open a window.
/// </summary>
static unsafe partial class NativeLogs
{
    /// <summary>The Wayland client library under the name SDL loads it by, so both use the same copy.</summary>
    const string WaylandClient = "libwayland-client.so.0";

    /// <summary>Longer lines are cut: they are diagnostics, and the start of one says what it is.</summary>
    const int LineBytes = 1024;

    static bool routed;

    /// <summary>Routes both logs; call before SDL starts its video.</summary>
    public static void Route()
    {
        if (routed)
            return;
        routed = true;
        SDL_SetLogOutputFunction(&OnSdlLog, IntPtr.Zero);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(WaylandClient, out var wayland)
            && NativeLibrary.TryGetExport(wayland, "wl_log_set_handler_client", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, IntPtr, void>, void>)setHandler)(&OnWaylandLog);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnSdlLog(IntPtr userdata, int category, SDL_LogPriority priority, byte* message)
    {
        Log.Info($"SDL ({priority.ToString().Replace("SDL_LOG_PRIORITY_", "", StringComparison.Ordinal).ToLowerInvariant()}): {Line(message)}");
    }

    /// <summary>The Wayland library hands over a printf format and its arguments (a <c>va_list</c>, passed by address).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnWaylandLog(byte* format, IntPtr arguments)
    {
        var buffer = stackalloc byte[LineBytes];
        try
        {
            if (Format(buffer, LineBytes, format, arguments) < 0)
                return;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        Log.Info($"Wayland: {Line(buffer)}");
    }

    static string Line(byte* text) => (Marshal.PtrToStringUTF8((IntPtr)text) ?? "").TrimEnd('\n');

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, byte* format, IntPtr arguments);
}

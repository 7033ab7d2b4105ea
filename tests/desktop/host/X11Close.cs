/*
 * Sends one X11 client message to a window through direct Xlib calls. Request opens its own
 * connection to the named display, looks up two atoms, fills an event buffer by hand, sends it and
 * closes the connection again. The program that owns the window decides how to react, so a return
 * from Request does not mean that the window has gone.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tavrin.Tests.Host;

/// <summary>Asks a window to close as a window manager's close button does: a WM_DELETE_WINDOW message.</summary>
static partial class X11Close
{
    public static void Request(string display, string window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"cannot open X display {display}");
        try
        {
            // The id must be plain decimal digits: a form such as 0x1a makes Parse throw, and the
            // finally block still closes the connection.
            var id = (nuint)ulong.Parse(window, CultureInfo.InvariantCulture);
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", false);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            // An XClientMessageEvent as laid out on a 64-bit system, inside the 192-byte XEvent union.
            var message = new byte[192];
            BitConverter.TryWriteBytes(message.AsSpan(0), 33);
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);
            BitConverter.TryWriteBytes(message.AsSpan(24), (long)connection);
            BitConverter.TryWriteBytes(message.AsSpan(32), (ulong)id);
            BitConverter.TryWriteBytes(message.AsSpan(40), (ulong)protocols);
            // Format 32 declares 32-bit items, but Xlib holds each in a C long, hence the eight
            // bytes written for the atom at 56.
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), (ulong)delete);
            XSendEvent(connection, id, false, 0, message);
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, byte[] message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

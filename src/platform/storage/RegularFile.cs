using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Merrowin.Platform.Storage;

/// <summary>
/// Opens the game's own files, and only when they are regular files. A folder, a named pipe, a device or a socket in
/// a file's place, or a link to one, is refused with an <see cref="IOException"/> that says what stands there, as
/// any unreadable file is: nothing ever waits on a pipe's other end, reads a device without end or writes into one.
/// A missing file is a <see cref="FileNotFoundException"/>. Reading takes at most the bytes the caller allows,
/// whatever the file claims to hold.
/// </summary>
/// <remarks>
/// On Linux the file is opened without blocking and its kind is asked of the open file itself, so nothing can be
/// put in its place between the look and the open. Elsewhere, or with a C library that cannot tell, it is opened as
/// usual and refused when it cannot seek, as pipes and sockets cannot.
/// </remarks>
public static partial class RegularFile
{
    /// <summary>The whole file, when it holds at most <paramref name="maxBytes"/> bytes (less than 2 GB).</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = Open(path, FileAccess.Read, ReadOnly);
        var length = stream.Length;
        if (length > maxBytes)
            throw TooLarge(path, length, maxBytes);
        // One byte more than the file holds, so that a file that grows meanwhile is still held to the limit.
        var buffer = new byte[length + 1];
        var count = 0;
        int read;
        while ((read = stream.Read(buffer, count, buffer.Length - count)) > 0)
        {
            count += read;
            if (count < buffer.Length)
                continue;
            if (count > maxBytes)
                throw TooLarge(path, count, maxBytes);
            Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, count * 2L));
        }
        Array.Resize(ref buffer, count);
        return buffer;
    }

    /// <summary>The whole file as UTF-8 text (a byte order mark is skipped), when it holds at most <paramref name="maxBytes"/> bytes.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>The file for writing at its end, made when it is missing.</summary>
    public static FileStream OpenAppend(string path) => Open(path, FileAccess.Write, WriteOnly | Make | Append);

    /// <summary>The file for writing from its start, made when it is missing and emptied when it is not.</summary>
    public static FileStream Create(string path) => Open(path, FileAccess.Write, WriteOnly | Make | Truncate);

    // The open flags as Linux numbers them on every architecture that the game runs on.
    const int ReadOnly = 0x0;
    const int WriteOnly = 0x1;
    const int Make = 0x40;
    const int Truncate = 0x200;
    const int Append = 0x400;
    const int NonBlocking = 0x800;
    const int CloseOnExec = 0x80000;

    const int NoSuchFile = 2;
    const int Interrupted = 4;
    const int NoReader = 6;
    const int IsFolder = 21;

    const int SetStatusFlags = 4;
    const int EmptyPath = 0x1000;
    const uint TypeMask = 0x1;

    // Cleared when the C library lacks what the native way needs (statx came with glibc 2.28).
    static volatile bool native = OperatingSystem.IsLinux();

    static FileStream Open(string path, FileAccess access, int flags)
    {
        if (native)
        {
            try
            {
                return OpenNatively(path, access, flags);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                native = false;
            }
        }
        return OpenPortably(path, access, flags);
    }

    static FileStream OpenNatively(string path, FileAccess access, int flags)
    {
        int descriptor;
        do
            descriptor = OpenNative(path, flags | NonBlocking | CloseOnExec, 0b110_110_110);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        if (descriptor < 0)
            throw Failure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var kind = Kind(handle);
            if (kind is not { } known)
                throw Failure(path, Marshal.GetLastPInvokeError());
            if (known != FileKind.Regular)
                throw NotRegular(path, known);
            // A regular file is never slow to read or write: the flag that kept the open from waiting is dropped.
            _ = SetFlags(handle, SetStatusFlags, flags & Append);
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static FileStream OpenPortably(string path, FileAccess access, int flags)
    {
        if (Directory.Exists(path))
            throw NotRegular(path, FileKind.Folder);
        var mode = (flags & Append) != 0 ? FileMode.Append : (flags & Make) != 0 ? FileMode.Create : FileMode.Open;
        var stream = new FileStream(path, mode, access, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw NotRegular(path, FileKind.Pipe);
        }
        return stream;
    }

    enum FileKind { Regular, Folder, Pipe, Device, Socket, Other }

    static unsafe FileKind? Kind(SafeFileHandle handle)
    {
        // The kernel's extended status, laid out alike on every architecture; its kind and mode stand at byte 28.
        var status = stackalloc byte[256];
        if (StatusOf(handle, "", EmptyPath, TypeMask, status) != 0)
            return null;
        return (*(ushort*)(status + 28) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    static IOException NotRegular(string path, FileKind kind)
    {
        var what = kind switch
        {
            FileKind.Folder => "a folder",
            FileKind.Pipe => "a named pipe",
            FileKind.Device => "a device",
            FileKind.Socket => "a socket",
            _ => "not a file",
        };
        return new IOException($"{Path.GetFileName(path)} is {what}, not a regular file");
    }

    static IOException TooLarge(string path, long size, long maxBytes) =>
        new($"{Path.GetFileName(path)} holds {size} bytes or more, past the {maxBytes} it may hold");

    static IOException Failure(string path, int error)
    {
        var message = $"{Path.GetFileName(path)}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            // A pipe that no one reads refuses a writer that will not wait.
            NoReader => NotRegular(path, FileKind.Pipe),
            IsFolder => NotRegular(path, FileKind.Folder),
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags, int mode);

    [LibraryImport("libc.so.6", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatusOf(SafeFileHandle handle, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc.so.6", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int SetFlags(SafeFileHandle handle, int command, int flags);
}

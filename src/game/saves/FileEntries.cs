using System.Runtime.InteropServices;

namespace Merrowin.Saves;

/// <summary>
/// Tells a regular file from a folder, a named pipe or a device without opening it. On Linux this asks the kernel
/// for the entry's type (statx, whose layout is the same on every processor); elsewhere it tells only files from
/// folders.
/// </summary>
static class FileEntries
{
    const int CurrentFolder = -100;
    const uint TypeOnly = 0x1;
    const ushort TypeMask = 0xF000;
    static bool statxMissing;

    public static FileEntryKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && !statxMissing)
        {
            try
            {
                if (Statx(CurrentFolder, path, 0, TypeOnly, out var status) != 0)
                    return Directory.Exists(path) ? FileEntryKind.Folder : File.Exists(path) ? FileEntryKind.File : FileEntryKind.None;
                return (status.Mode & TypeMask) switch
                {
                    0x8000 => FileEntryKind.File,
                    0x4000 => FileEntryKind.Folder,
                    0x1000 => FileEntryKind.NamedPipe,
                    0xC000 => FileEntryKind.Socket,
                    _ => FileEntryKind.Device,
                };
            }
            catch (EntryPointNotFoundException)
            {
                statxMissing = true;
            }
            catch (DllNotFoundException)
            {
                statxMissing = true;
            }
        }
        return Directory.Exists(path) ? FileEntryKind.Folder : File.Exists(path) ? FileEntryKind.File : FileEntryKind.None;
    }

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct StatusBuffer
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int Statx(int folder, string path, int flags, uint mask, out StatusBuffer status);
}

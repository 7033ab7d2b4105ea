using System.Diagnostics;
using Merrowin.Saves;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>A data folder holding a save and its copies, each written as the game writes them or put in by hand.</summary>
sealed class SaveFolder : IDisposable
{
    readonly SaveKit kit = new();
    readonly TempFolder folder = new();

    public string Path => folder.Path;

    public string File(string name) => folder.File(name);

    public LocalSaveWorker Worker(FileOperations? disk = null) => new(folder.Path, disk ?? FileOperations.Disk);

    public byte[] Save(int level) => kit.Encode(SaveKit.Model(new ProgressSave { Level = level, Items = [] }));

    public void Put(string name, int level) => System.IO.File.WriteAllBytes(File(name), Save(level));

    public bool Write(LocalSaveWorker worker, int level) => worker.Write(Save(level), null).GetAwaiter().GetResult();

    /// <summary>The level that a start finds, through the copies when it must; none for a fresh game.</summary>
    public int? Load(LocalSaveWorker? worker = null) => kit.Read(worker ?? Worker()).SaveModel?.Components.OfType<ProgressSave>().SingleOrDefault()?.Level;

    /// <summary>The level in one file, read alone.</summary>
    public int? LevelIn(string name) => kit.Read(System.IO.File.ReadAllBytes(File(name))).SaveModel?.Components.OfType<ProgressSave>().SingleOrDefault()?.Level;

    /// <summary>Something that is not a file under <paramref name="name"/>: a folder, a named pipe or a device.</summary>
    public void PutNotAFile(string name, string kind)
    {
        var path = File(name);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                System.IO.File.WriteAllText(System.IO.Path.Combine(path, "inside"), "kept");
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                Assert.True(System.IO.File.Exists(path), "mkfifo made no pipe");
                break;
            case "device":
                System.IO.File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    public void Dispose() => folder.Dispose();
}

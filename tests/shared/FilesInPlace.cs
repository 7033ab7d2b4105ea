using System.Diagnostics;

namespace Merrowin.Testing;

/// <summary>What may stand in a file's place on a player's disk: a named pipe, a folder, or a link to a device.</summary>
public static class FilesInPlace
{
    /// <summary>The kinds of things that are not regular files, each put at a path by <see cref="Put"/>.</summary>
    public static TheoryData<string> NotRegular => ["pipe", "folder", "/dev/zero", "/dev/urandom", "/dev/full", "link to folder"];

    public static void Put(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0)
                        throw new IOException($"no named pipe could be made at {path}");
                }
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to folder":
                File.CreateSymbolicLink(path, Directory.CreateTempSubdirectory("tavrin-target-").FullName);
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> and fails the test when it has not ended within seconds: a call that waits on a
    /// pipe's other end never ends of itself.
    /// </summary>
    public static async Task<T> Bounded<T>(Func<T> work)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        try
        {
            return await task.WaitAsync(TimeSpan.FromSeconds(10));
        }
        catch (TimeoutException)
        {
            Assert.Fail("the call was still waiting after 10 s");
            throw;
        }
    }
}

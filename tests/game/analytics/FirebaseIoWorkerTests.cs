/*
 * Checks which paths FirebaseIoWorker agrees to write to, using a temporary folder as the engine's
 * data path.
 */
using Merrowin.Analytics.FirebasePlatform;
using Merrowin.Platform;

namespace Vorlyn.Tavrin.Tests.Analytics;

public sealed class FirebaseIoWorkerTests
{
    [Theory]
    [InlineData("google-services.json", true)]
    [InlineData("", false)]
    [InlineData("../escaped.json", false)]
    [InlineData("/tmp/escaped.json", false)]
    public void The_service_file_is_written_into_the_resources_folder_and_nowhere_else(string path, bool written)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The engine is built for its side effect: the worker takes no argument, yet its output is
        // expected under this DataPath.
        _ = new Engine(new EngineOptions { Seed = 1, DataPath = folder.Path });

        Assert.Equal(written, new FirebaseIoWorker().TrySaveToFile(path, "{}"));
        Assert.False(File.Exists(folder.File("escaped.json")));
        Assert.False(File.Exists("/tmp/escaped.json"));
        // For the refused paths this also shows that nothing was written under the default name.
        Assert.Equal(written, File.Exists(Path.Combine(folder.Path, FirebaseIoWorker.BasePath, "google-services.json")));
    }
}

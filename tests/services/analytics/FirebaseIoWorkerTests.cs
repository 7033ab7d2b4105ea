/*
 * Checks that the worker reads and writes only through the resources and app it was given. Both
 * tests create a second engine after the first, so a worker that turned to the engine of the run
 * would act on the wrong one. Temporary folders and the file system show where a write really
 * went.
 */
using Merrowin.Analytics.FirebasePlatform;
using Merrowin.Platform;
using Merrowin.Platform.Resources;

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
        using var elsewhere = new TempFolder();
        using var log = new LogCapture();
        var engine = new Engine(new EngineOptions { Seed = 1, DataPath = folder.Path });
        // Made last and with its own data folder, so a write that went to the engine of the run
        // would leave BasePath under elsewhere.
        _ = new Engine(new EngineOptions { Seed = 2, DataPath = elsewhere.Path });

        Assert.Equal(written, new FirebaseIoWorker(engine.Resources, engine.App).TrySaveToFile(path, "{}"));
        Assert.False(File.Exists(folder.File("escaped.json")));
        // An absolute path needs its own case because Path.Combine drops everything before one.
        Assert.False(File.Exists("/tmp/escaped.json"));
        Assert.Equal(written, File.Exists(Path.Combine(folder.Path, FirebaseIoWorker.BasePath, "google-services.json")));
        Assert.False(Directory.Exists(Path.Combine(elsewhere.Path, FirebaseIoWorker.BasePath)));
    }

    [Fact]
    public void The_service_configuration_is_looked_for_among_the_resources_the_worker_was_given()
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        // Registered with the first engine only, so the two workers must give different answers.
        engine.Resources.Register(FirebaseConfigKey.AndroidKey, new TextAsset(FirebaseConfigKey.AndroidKey, "{}"u8.ToArray()));
        var other = new Engine(new EngineOptions { Seed = 2 });

        Assert.True(new FirebaseIoWorker(engine.Resources, engine.App).ConfigurationFileExists());
        Assert.False(new FirebaseIoWorker(other.Resources, other.App).ConfigurationFileExists());
    }
}

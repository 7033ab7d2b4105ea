using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;

namespace Merrowin.Platform.Tests.Resources;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    string FilePath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        var store = new PreferenceStore(FilePath);
        store.SetString("local:music", "False");
        store.SetInt("debug_level", 7);
        store.SetFloat("volume", 0.5f);
        store.SetString("installed", "2027-03-14T15:09:26.0000000+00:00");
        store.Save();

        var again = new PreferenceStore(FilePath);
        Assert.Equal("False", again.GetString("local:music"));
        Assert.Equal(7, again.GetInt("debug_level"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("2027-03-14T15:09:26.0000000+00:00", again.GetString("installed"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_is_a_warning_and_an_empty_store(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = new LogCapture();
        var store = new PreferenceStore(FilePath);
        Assert.False(store.HasKey("local:music"));
        Assert.Single(log.At(LogLevel.Warning));
    }
}

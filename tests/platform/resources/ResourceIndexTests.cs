/*
 * Checks how a resource index turns names into assets from JSON files under a root folder, and
 * what it does when a file is bad, missing or outside that root. Names are given without
 * extension, while error messages show them as Resources/ paths with one. Load raises an error for
 * a bad file. LoadSettings falls back to the type's defaults with a warning, unless the type says
 * it has none; then it reports through Unusable and throws.
 */
using Merrowin.Platform.Resources;

namespace Merrowin.Platform.Tests.Resources;

public sealed class ResourceIndexTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-res").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    sealed class SampleSettings : SettingsAsset
    {
        /// <summary>
        /// These initial values are the defaults that a failed load must give back. They differ
        /// from the values in the test files, so the two can be told apart.
        /// </summary>
        internal int speed = 1;
        internal List<string> names = [];
    }

    [Fact]
    public void A_settings_asset_reads_its_fields_by_name()
    {
        Write("Settings/SampleSettings.json", """{ "speed": 5, "names": ["a", "b"] }""");
        var asset = new ResourceIndex(root).Load<SampleSettings>("Settings/SampleSettings");
        Assert.NotNull(asset);
        Assert.Equal(5, asset.speed);
        Assert.Equal(["a", "b"], asset.names);
        Assert.Equal("SampleSettings", asset.Name);
    }

    [Fact]
    public void A_bad_file_names_itself_and_the_field()
    {
        // The key is misspelt on purpose: a key that matches no field is an error, not something
        // to pass over.
        Write("Settings/SampleSettings.json", """{ "sped": 5 }""");
        var error = Assert.Throws<ResourceException>(() => new ResourceIndex(root).Load<SampleSettings>("Settings/SampleSettings"));
        Assert.Contains("Resources/Settings/SampleSettings.json", error.Message);
        Assert.Contains("sped", error.Message);
    }

    sealed class KeySettings : SettingsAsset
    {
        internal byte[] key = [];

        /// <summary>
        /// Turns off the fallback, so a missing or unreadable file raises an error instead of
        /// giving an empty key.
        /// </summary>
        protected internal override bool HasDefaults => false;
    }

    /// <summary>
    /// A wrong type for a number, a wrong type for a list, and a file cut off inside the list.
    /// </summary>
    [Theory]
    [InlineData("""{ "speed": "fast", "names": ["a"] }""", "speed")]
    [InlineData("""{ "speed": 5, "names": 3 }""", "names")]
    [InlineData("""{ "speed": 5, "names": ["a" """, "names")]
    public void A_settings_file_that_cannot_be_read_gives_the_defaults_with_a_warning_naming_it_and_the_field(string text, string field)
    {
        Write("Settings/SampleSettings.json", text);
        var index = new ResourceIndex(root);
        using var log = new LogCapture();

        var asset = index.LoadSettings<SampleSettings>("Settings/SampleSettings");

        // In the last two cases speed 5 comes before the error, yet the result is 1: nothing read
        // from a bad file is kept.
        Assert.Equal((1, 0, "SampleSettings"), (asset!.speed, asset.names.Count, asset.Name));
        // The second call returns the same object and adds no warning, as the single warning below
        // shows.
        Assert.Same(asset, index.LoadSettings<SampleSettings>("Settings/SampleSettings"));
        var warning = Assert.Single(log.Entries, e => e.Level == Merrowin.Platform.Logging.LogLevel.Warning).Message;
        Assert.StartsWith("Resources/Settings/SampleSettings.json: ", warning);
        Assert.Contains(field, warning);
    }

    [Fact]
    public void A_settings_file_with_no_defaults_to_stand_for_it_is_told_in_one_line_and_raised()
    {
        Write("Settings/KeySettings.json", """{ "key": "not base64!" }""");
        var index = new ResourceIndex(root);
        var told = new List<string>();
        index.Unusable = told.Add;

        var error = Assert.Throws<ResourceException>(() => index.LoadSettings<KeySettings>("Settings/KeySettings"));

        // The callback gets exactly one message, the same text that the exception carries.
        Assert.Equal([error.Message], told);
        Assert.StartsWith("Resources/Settings/KeySettings.json: ", error.Message);
        Assert.Contains("Path 'key'", error.Message);
    }

    [Fact]
    public void A_missing_settings_file_is_none_unless_no_defaults_can_stand_for_it_when_it_stops_the_start()
    {
        Write("Settings/Other.json", "{}");
        var index = new ResourceIndex(root);
        var told = new List<string>();
        index.Unusable = told.Add;

        // With defaults available, a missing file gives null rather than a default object, and
        // nothing is reported.
        Assert.Null(index.LoadSettings<SampleSettings>("Settings/SampleSettings"));
        var error = Assert.Throws<ResourceException>(() => index.LoadSettings<KeySettings>("Settings/KeySettings"));

        Assert.Equal(["Resources/Settings/KeySettings.json: the file is missing"], told);
        Assert.Equal(told[0], error.Message);
    }

    /// <summary>
    /// The last name resolves to a file inside the root and is still refused, so climbing is judged
    /// by the name and not by where it ends.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Configs/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Configs/../Configs/key")]
    public void A_name_that_climbs_out_or_is_absolute_is_not_found(string name)
    {
        // The target exists beside the root, so a null result cannot be put down to a missing
        // file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "outside.json"), "{}");
        Write("Configs/key.json", "{}");
        Assert.Null(new ResourceIndex(root).Load<TextAsset>(name));
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        // WriteAllText does not create folders, so the parent is made first. Creating one that
        // already exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

using Merrowin.Platform.Resources;

namespace Merrowin.Platform.Tests.Resources;

public sealed class ResourceIndexTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tavrin-res").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    sealed class SampleSettings : SettingsAsset
    {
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
        Write("Settings/SampleSettings.json", """{ "sped": 5 }""");
        var error = Assert.Throws<ResourceException>(() => new ResourceIndex(root).Load<SampleSettings>("Settings/SampleSettings"));
        Assert.Contains("Resources/Settings/SampleSettings.json", error.Message);
        Assert.Contains("sped", error.Message);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Configs/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Configs/../Configs/key")]
    public void A_name_that_climbs_out_or_is_absolute_is_not_found(string name)
    {
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(root)!, "outside.json"), "{}");
        Write("Configs/key.json", "{}");
        Assert.Null(new ResourceIndex(root).Load<TextAsset>(name));
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

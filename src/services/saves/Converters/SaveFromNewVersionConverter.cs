using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Converters;

/// <summary>Keeps only the header of a save written by a newer build. Not installed: newer saves are read as they are.</summary>
public sealed class SaveFromNewVersionConverter : IncrementalSaveConverter
{
    public override int GoalVersion => Serialization.CurrentVersion + 1;

    public override bool CanConvertFromVersion(int version) => version > Serialization.CurrentVersion;

    protected override void ConvertInternal(JObject document)
    {
        foreach (var property in document.Properties().Where(p => p.Name != "header").ToList())
            property.Remove();
    }
}

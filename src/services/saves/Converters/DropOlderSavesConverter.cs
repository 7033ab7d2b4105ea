using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Converters;

/// <summary>Empties a save older than the oldest version still read, so that the game starts fresh.</summary>
public sealed class DropOlderSavesConverter(int minVersionNotToDrop) : IncrementalSaveConverter
{
    readonly int minVersionNotToDrop = minVersionNotToDrop;

    public override int GoalVersion => minVersionNotToDrop;

    public override bool CanConvertFromVersion(int version) => version < minVersionNotToDrop;

    protected override void ConvertInternal(JObject document) => document.RemoveAll();
}

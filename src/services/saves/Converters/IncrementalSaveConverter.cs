using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Converters;

/// <summary>One step of conversion: from the versions it accepts to its goal version.</summary>
public abstract class IncrementalSaveConverter
{
    public abstract int GoalVersion { get; }

    public abstract bool CanConvertFromVersion(int version);

    /// <summary>Whether the document's version is one this step converts; a header without a version fails.</summary>
    public bool CanConvert(JObject document)
    {
        if (document["header"] is not JObject header)
            return false;
        var version = header["serializationVersion"] ?? throw new InvalidOperationException("The save header has no serializationVersion");
        return CanConvertFromVersion(version.Value<int>());
    }

    public void Convert(JObject document)
    {
        if (document["header"] is JObject header)
            header["serializationVersion"] = GoalVersion.ToString(CultureInfo.InvariantCulture);
        ConvertInternal(document);
    }

    protected abstract void ConvertInternal(JObject document);
}

/*
 * Passes one document through the registered steps, changing it in place and returning the same
 * object.
 */
using Merrowin.Platform.Logging;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Converters;

/// <summary>Runs the converters in the order of their goal versions, each one that applies.</summary>
public sealed class SaveConverter : ISaveConverter
{
    readonly List<IncrementalSaveConverter> converters = [];

    public void AddConverter(IncrementalSaveConverter converter) => converters.Add(converter);

    public JObject? ConvertToLatest(JObject? document)
    {
        if (document is null)
            return null;
        // The sort is stable, so steps with equal goals run in the order they were added.
        foreach (var converter in converters.OrderBy(c => c.GoalVersion))
        {
            // Tested anew for each step, because the previous one may have raised the version in
            // the header or removed the header, after which no later step applies.
            if (!converter.CanConvert(document))
                continue;
            Log.Info(string.Format("Using <color=yellow>{0}</color> to convert save into <color=green>{1}</color> version", converter.GetType().FullName, converter.GoalVersion));
            converter.Convert(document);
        }
        return document;
    }
}

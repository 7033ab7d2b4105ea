using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Converters;

/// <summary>Brings a save document of an older format up to the current one.</summary>
public interface ISaveConverter
{
    void AddConverter(IncrementalSaveConverter converter);

    JObject? ConvertToLatest(JObject? document);
}

using Merrowin.Saves.Data;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Parsers;

/// <summary>Turns a save document tree into a <see cref="SaveModel"/> and back.</summary>
public interface ISaveParser
{
    SaveModel? FromJson(JObject? document);

    JObject ToJson(SaveModel model);
}

using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Packers;

/// <summary>Turns a save document into the bytes of the file and back.</summary>
public interface ISavePacker
{
    JObject? Unpack(byte[]? raw);

    byte[] Pack(JObject document);
}

/*
 * Pack streams the tree through the BSON writer and the cipher into memory; Unpack decrypts into
 * memory, has BsonTree check the plain bytes, and only then parses them. The one field is the key,
 * derived once in the constructor and only read afterwards. Null input gives null, and other input
 * gives a document or an exception.
 */
using System.Text;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Encryption;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Packers;

/// <summary>
/// The save file's bytes: a random 16-byte IV, then the AES-128-CBC ciphertext of the document as BSON. A file that
/// is not that is read as UTF-16 JSON text, the form of hand-edited saves. Safe to use from any thread.
/// </summary>
public sealed class SavePacker : ISavePacker
{
    public const int KeySize = 128;

    readonly byte[] key;

    [Inject]
    public SavePacker(SaveEncryption encryption)
    {
        if (encryption.KeyData.Length == 0 || encryption.Sgs.Length == 0)
            throw new InvalidOperationException("The save encryption settings hold no password or no salt");
        // KeySize is in bits and the derivation takes bytes: 128 / 8 = 16.
        key = EncryptionHelper.GenerateKey(encryption.KeyData, encryption.Sgs, KeySize / 8);
    }

    public byte[] Pack(JObject document)
    {
        using var memory = new MemoryStream();
        using (var cipher = EncryptionHelper.Encryptor(key, memory, KeySize))
        {
            using (var writer = new BsonDataWriter(cipher) { DateTimeKindHandling = DateTimeKind.Utc, CloseOutput = false })
            {
                BsonTree.Write(writer, document);
                writer.Flush();
            }
            // The writer must be flushed first, as this pads and writes the last block and nothing
            // can be encrypted after it.
            cipher.FlushFinalBlock();
        }
        return memory.ToArray();
    }

    public JObject? Unpack(byte[]? raw)
    {
        if (raw is null)
            return null;
        try
        {
            return Decrypt(raw);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Can not decrypt save. May be, raw data is a text string");
            // Input shorter than the IV, bad padding and a failed check all end here. Text that is
            // not a JSON object throws to the caller.
            return JObject.Parse(Encoding.Unicode.GetString(raw));
        }
    }

    JObject Decrypt(byte[] raw)
    {
        using var input = new MemoryStream(raw, writable: false);
        using var plain = new MemoryStream();
        using (var cipher = EncryptionHelper.Decryptor(key, input, KeySize))
            cipher.CopyTo(plain);
        var bytes = plain.ToArray();
        // Valid padding does not prove a valid save: wrong plaintext ending in the byte 0x01
        // passes it by chance.
        BsonTree.Check(bytes);
        using var reader = new BsonDataReader(new MemoryStream(bytes, writable: false)) { DateTimeKindHandling = DateTimeKind.Utc };
        return JObject.Load(reader);
    }
}

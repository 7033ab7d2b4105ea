/*
 * Write walks a token tree recursively and chooses the number width and the UTC form itself. Check
 * walks raw bytes without building a tree: Document loops over the elements, Value finds where an
 * element's data ends, and nested documents lead back to Document. There `at` is an offset into
 * the span and `end` is the offset of the enclosing document's closing zero. Document, Value,
 * String and CString return the offset just past what they read, and bad input throws
 * InvalidDataException.
 */
using System.Buffers.Binary;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Merrowin.Saves.Packers;

/// <summary>
/// The BSON side of a document tree. Whole numbers are written as int32 whenever they fit, since the reader hands
/// every int32 back as a 64-bit number and a record read and written again must keep its element types.
/// </summary>
static class BsonTree
{
    /// <summary>
    /// The root has depth 0, so 64 levels may lie beneath it. The limit bounds the recursion,
    /// because a stack overflow could not be caught.
    /// </summary>
    const int MaxDepth = 64;

    public static void Write(JsonWriter writer, JToken token)
    {
        switch (token)
        {
            case JObject obj:
                writer.WriteStartObject();
                foreach (var property in obj.Properties())
                {
                    writer.WritePropertyName(property.Name);
                    Write(writer, property.Value);
                }
                writer.WriteEndObject();
                break;
            case JArray array:
                writer.WriteStartArray();
                foreach (var item in array)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            case JValue { Type: JTokenType.Integer, Value: var number }:
                // 5 is written as int32 and 3000000000 as int64; a number outside the 64-bit range
                // throws here instead of being truncated.
                var whole = Convert.ToInt64(number, System.Globalization.CultureInfo.InvariantCulture);
                if (whole is >= int.MinValue and <= int.MaxValue)
                    writer.WriteValue((int)whole);
                else
                    writer.WriteValue(whole);
                break;
            case JValue { Type: JTokenType.Date, Value: DateTime time }:
                // ToUniversalTime treats an unspecified kind as local time and would shift it by
                // the machine's offset, so 12:00 unspecified is only relabelled as 12:00 UTC.
                writer.WriteValue(time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime());
                break;
            default:
                token.WriteTo(writer);
                break;
        }
    }

    /// <summary>
    /// Fails unless <paramref name="bytes"/> are exactly one well-formed BSON document of the element types a save
    /// uses, so that damaged bytes never reach the reader with a length that points outside them.
    /// </summary>
    public static void Check(ReadOnlySpan<byte> bytes)
    {
        var end = Document(bytes, 0, 0);
        if (end != bytes.Length)
            throw new InvalidDataException("The save document does not fill the decrypted bytes");
    }

    static int Document(ReadOnlySpan<byte> bytes, int start, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("The save document is nested too deeply");
        var length = Int32(bytes, start);
        // The length counts its own four bytes and the closing zero, so an empty document is 5:
        // `end` and `at` then both equal start + 4 and the loop is skipped.
        if (length < 5 || length > bytes.Length - start || bytes[start + length - 1] != 0)
            throw new InvalidDataException("A document length in the save is wrong");
        var end = start + length - 1;
        var at = start + 4;
        while (at < end)
        {
            var type = bytes[at++];
            at = CString(bytes, at, end);
            at = Value(bytes, type, at, end, depth);
        }
        if (at != end)
            throw new InvalidDataException("An element runs past the end of its document");
        return start + length;
    }

    static int Value(ReadOnlySpan<byte> bytes, byte type, int at, int end, int depth)
    {
        // The fixed-size arms only add, without looking at the bounds; the test after the switch
        // does that. A boolean byte above 1 matches no arm and fails as an unused type. An element
        // type newly written by Write needs an arm here, or the saves holding it fail the check.
        var next = type switch
        {
            0x01 or 0x09 or 0x12 or 0x11 => at + 8,
            0x10 => at + 4,
            0x08 when at < end && bytes[at] <= 1 => at + 1,
            0x0A => at,
            0x07 => at + 12,
            0x02 => String(bytes, at, end),
            0x05 => at + 5 + Length(bytes, at, end),
            0x03 or 0x04 => Document(bytes[..end], at, depth + 1),
            _ => throw new InvalidDataException($"Element type 0x{type:x2} is not used in saves"),
        };
        if (next > end || next < at)
            throw new InvalidDataException("An element runs past the end of its document");
        return next;
    }

    static int String(ReadOnlySpan<byte> bytes, int at, int end)
    {
        // The stored length includes the terminating zero: for "ab" it is 3, `last` is at + 6, and
        // the next element starts at at + 7.
        var length = Length(bytes, at, end);
        var last = at + 4 + length - 1;
        if (length < 1 || last >= end || bytes[last] != 0)
            throw new InvalidDataException("A string in the save is cut");
        return last + 1;
    }

    static int Length(ReadOnlySpan<byte> bytes, int at, int end)
    {
        var length = Int32(bytes, at);
        // This is a coarse bound that leaves out the prefix itself; it keeps the callers'
        // additions from overflowing, and they test the exact end.
        if (length < 0 || length > end - at)
            throw new InvalidDataException("A length in the save points outside it");
        return length;
    }

    static int CString(ReadOnlySpan<byte> bytes, int at, int end)
    {
        // The search stops before the document's closing zero, so that byte can't pass for the end
        // of a name.
        var zero = bytes[at..end].IndexOf((byte)0);
        if (zero < 0)
            throw new InvalidDataException("A name in the save is cut");
        return at + zero + 1;
    }

    static int Int32(ReadOnlySpan<byte> bytes, int at)
    {
        if (at < 0 || at + 4 > bytes.Length)
            throw new InvalidDataException("The save is cut");
        return BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
    }
}

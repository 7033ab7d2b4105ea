/*
 * Assembles BSON bytes from nested parts: elements go into a document, and a document or string
 * can be the value of another element.
 */
using System.Text;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>BSON laid out by hand, for comparing with what the game writes.</summary>
static class Bson
{
    public static byte[] Element(byte type, string name, byte[] value) => [type, .. Encoding.UTF8.GetBytes(name), 0, .. value];

    public static byte[] Document(params byte[][] elements)
    {
        byte[] body = [.. elements.SelectMany(e => e), 0];
        // The length includes its own four bytes, so an empty document gives 5.
        return [.. BitConverter.GetBytes(body.Length + 4), .. body];
    }

    public static byte[] String(string text)
    {
        byte[] data = [.. Encoding.UTF8.GetBytes(text), 0];
        // This length leaves out its own four bytes: "ab" gives 3.
        return [.. BitConverter.GetBytes(data.Length), .. data];
    }
}

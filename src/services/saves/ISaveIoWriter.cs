namespace Merrowin.Saves;

/// <summary>Stores the bytes of a save; false when that failed, which the writer has logged.</summary>
public interface ISaveIoWriter
{
    Task<bool> Write(byte[] data, string? key);
}

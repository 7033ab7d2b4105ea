namespace Merrowin.Saves;

/// <summary>Reads the bytes of a stored save; none when there is nothing stored.</summary>
public interface ISaveIoReader
{
    Task<byte[]?> Read(string? key);
}

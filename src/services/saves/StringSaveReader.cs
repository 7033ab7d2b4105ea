namespace Merrowin.Saves;

/// <summary>Reads a save handed over as Base64 text in place of a key.</summary>
public sealed class StringSaveReader : ISaveIoReader
{
    public Task<byte[]?> Read(string? key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Task.FromResult<byte[]?>(Convert.FromBase64String(key));
    }
}

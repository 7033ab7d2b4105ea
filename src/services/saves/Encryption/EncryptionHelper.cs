using System.Security.Cryptography;

namespace Merrowin.Saves.Encryption;

/// <summary>AES in CBC mode with PKCS7 padding; the IV travels in the clear ahead of the ciphertext.</summary>
public static class EncryptionHelper
{
    public const int IvSize = 16;
    const int Iterations = 1000;

    /// <summary>PBKDF2 with HMAC-SHA1 and 1000 iterations.</summary>
    public static byte[] GenerateKey(byte[] keyData, byte[] saltData, int sizeBytes) =>
        Rfc2898DeriveBytes.Pbkdf2(keyData, saltData, Iterations, HashAlgorithmName.SHA1, sizeBytes);

    /// <summary>Writes a fresh random IV to <paramref name="stream"/>, then returns a stream that encrypts into it.</summary>
    public static CryptoStream Encryptor(byte[] key, Stream stream, int keySize)
    {
        var iv = RandomNumberGenerator.GetBytes(IvSize);
        stream.Write(iv);
        stream.Flush();
        using var aes = Create(key, keySize);
        return new CryptoStream(stream, aes.CreateEncryptor(key, iv), CryptoStreamMode.Write, leaveOpen: true);
    }

    /// <summary>Reads the IV from <paramref name="stream"/>, then returns a stream that decrypts the rest of it.</summary>
    public static CryptoStream Decryptor(byte[] key, Stream stream, int keySize)
    {
        var iv = new byte[IvSize];
        stream.ReadExactly(iv);
        using var aes = Create(key, keySize);
        return new CryptoStream(stream, aes.CreateDecryptor(key, iv), CryptoStreamMode.Read, leaveOpen: true);
    }

    static Aes Create(byte[] key, int keySize)
    {
        var aes = Aes.Create();
        aes.BlockSize = 128;
        aes.KeySize = keySize;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = key;
        return aes;
    }
}

/*
 * Feeds damaged and foreign bytes to the save reader and expects an error result or a readable
 * model, not an exception. ReadMutations damages a fixture 400 times, passes each copy through a
 * finishing step and counts the outcomes. That step either leaves the bytes alone or encrypts
 * them, which decides how deep in the reader the damage lands. A fixed seed makes a failing run
 * repeatable.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Merrowin.Saves.Encryption;
using Merrowin.Wallet;
using Newtonsoft.Json.Linq;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>Seeded runs of damaged files: none may throw out of the reader or take long.</summary>
public class DamagedFileTests
{
    readonly SaveKit kit = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Mutated_file_bytes_never_crash_or_hang_the_reader(int seed)
    {
        var original = File.ReadAllBytes(TestPaths.Fixture("save-v8.dat"));
        ReadMutations(original, new Random(seed), bytes => bytes);
    }

    /// <summary>Damage inside the encryption, so that it reaches the BSON reader instead of failing the padding.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Mutated_documents_never_crash_or_hang_the_reader(int seed)
    {
        var original = File.ReadAllBytes(TestPaths.Fixture("save-v8.bson"));
        ReadMutations(original, new Random(seed), Encrypt);
    }

    [Fact]
    public void A_foreign_file_is_refused()
    {
        // 4096 bytes are a whole number of 16-byte AES blocks, so the length alone does not give
        // the file away; the next input, 15 bytes, is shorter than one block.
        Assert.True(kit.Read(RandomNumberGenerator.GetBytes(4096)).HasErrors);
        Assert.True(kit.Read("PK\u0003\u0004 not a save"u8.ToArray()).HasErrors);
    }

    void ReadMutations(byte[] original, Random random, Func<byte[], byte[]> finish)
    {
        var watch = Stopwatch.StartNew();
        var outcomes = new Dictionary<string, int>();
        for (var run = 0; run < 400; run++)
        {
            var bytes = Mutate(original, random);
            // Nothing catches here, so an exception from the reader fails the test.
            var result = kit.Read(finish(bytes));
            // "Partly read" means that the reader reported no errors but the wallet record did not
            // survive.
            var outcome = result.HasErrors ? "corrupted" : result.SaveModel!.Components.OfType<WalletSave>().Any() ? "read" : "partly read";
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }
        // The limit covers the whole loop, on average 50 ms a file.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"400 damaged files took {watch.Elapsed}");
        // At least one copy must be refused, otherwise the damage never reached anything the
        // reader checks.
        Assert.True(outcomes.GetValueOrDefault("corrupted") > 0, string.Join(", ", outcomes));
    }

    static byte[] Mutate(byte[] original, Random random)
    {
        // Works on a copy, so damage does not add up from run to run.
        var bytes = original.ToArray();
        switch (random.Next(4))
        {
            case 0:
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                break;
            case 2:
                // Cuts to anything from 0 bytes to one less than the full length.
                return bytes[..random.Next(bytes.Length)];
            default:
                var at = random.Next(bytes.Length - 4);
                // Overwrites four bytes with a huge number or one from -999 to 0, the kind of
                // length a reader might trust. The input must have at least four bytes.
                BitConverter.GetBytes(random.Next(2) == 0 ? int.MaxValue : -random.Next(1000)).CopyTo(bytes, at);
                break;
        }
        return bytes;
    }

    static byte[] Encrypt(byte[] plain)
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(TestPaths.Resources, "Settings", "SaveEncryption.json")));
        var key = EncryptionHelper.GenerateKey(Convert.FromBase64String((string)settings["keyData"]!), Convert.FromBase64String((string)settings["sgs"]!), 16);
        using var aes = Aes.Create();
        aes.Key = key;
        var iv = new byte[16];
        // The IV goes in front of the ciphertext. EncryptCbc adds valid padding by default, so
        // only the document inside is damaged.
        return [.. iv, .. aes.EncryptCbc(plain, iv)];
    }
}

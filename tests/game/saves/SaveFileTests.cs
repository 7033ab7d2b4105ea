/*
 * Exercises the save format from both ends: bytes to model through SaveKit's Read, and model to
 * bytes through its Encode, with the packer and parser also called alone where one layer is under
 * test. A save is a 16-byte IV followed by AES-CBC ciphertext of a BSON document, which holds a
 * header and one entry per record. Decrypt at the end redoes the key derivation and decryption
 * with the standard library, so expected bytes don't depend on the code under test. The reading
 * tests separate two outcomes: a bad record is noted in Unreadable while the load succeeds,
 * whereas a bad file sets HasErrors.
 */
using System.Security.Cryptography;
using System.Text;
using Merrowin.Platform.Logging;
using Merrowin.Saves;
using Merrowin.Saves.Data;
using Merrowin.Saves.Encryption;
using Merrowin.Wallet;
using Newtonsoft.Json.Linq;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Saves;

public class SaveFileTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no state in the kit carries
    /// over from one case to the next.
    /// </summary>
    readonly SaveKit kit = new();

    [Fact]
    public void A_file_made_with_openssl_and_hand_laid_bson_loads()
    {
        // Reads stored bytes instead of encoding a model first, because an error made alike in
        // writing and reading would cancel out in a round trip.
        var result = kit.Read(File.ReadAllBytes(TestPaths.Fixture("save-v8.dat")));

        Assert.False(result.HasErrors);
        var model = result.SaveModel!;
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), model.TimeStamp);
        // DateTime equality compares ticks and ignores Kind, so the line above would also pass for
        // a local or unspecified time.
        Assert.Equal(DateTimeKind.Utc, model.TimeStamp.Kind);
        Assert.Equal(8, model.Header.Version);
        var account = Assert.Single(Assert.Single(model.Components.OfType<WalletSave>()).Accounts!);
        Assert.Equal(("Coin", 125.0, 3.0), (account.Type, account.Amount, account.Spent));
    }

    [Fact]
    public void A_document_read_and_packed_again_keeps_every_byte_of_its_bson()
    {
        var original = File.ReadAllBytes(TestPaths.Fixture("save-v8.bson"));
        var document = kit.Packer.Unpack(File.ReadAllBytes(TestPaths.Fixture("save-v8.dat")))!;

        var repacked = kit.Packer.Pack(document);

        // Compares the decrypted BSON, not the files, since a fresh IV makes the ciphertext differ
        // on each write. Reordered fields or a changed number type would show here.
        Assert.Equal(original, Decrypt(repacked));
    }

    [Fact]
    public void Each_write_draws_a_fresh_iv_and_both_files_decode_alike()
    {
        var model = SaveKit.Model(new ProgressSave { Level = 4, Items = ["bow"] });

        var first = kit.Encode(model);
        var second = kit.Encode(model);

        // The IV has a fixed size and the padding depends on the plaintext's length alone, so
        // equal models must give files of equal length.
        Assert.Equal(first.Length, second.Length);
        Assert.NotEqual(first[..16], second[..16]);
        Assert.True(JToken.DeepEquals(kit.Packer.Unpack(first), kit.Packer.Unpack(second)));
    }

    [Fact]
    public void Records_are_written_by_name_with_the_standard_element_types()
    {
        var saved = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var model = new SaveModel(new SerializationHeader(saved), [new ProgressSave { Level = 3, Items = ["a", "b"] }, new FlagsSave { Removed = true }]);

        var plain = Decrypt(kit.Encode(model));

        // Built by hand from BSON element types: 0x03 document, 0x09 date in milliseconds since
        // 1970, 0x10 32-bit integer, 0x04 array, 0x02 string, 0x08 boolean. An array is a document
        // keyed "0", "1" and so on. Element order counts, because the comparison is byte by byte:
        // header first, then the records in model order.
        var expected = Bson.Document(
            Bson.Element(0x03, "header", Bson.Document(
                Bson.Element(0x09, "saveDate", BitConverter.GetBytes(new DateTimeOffset(saved).ToUnixTimeMilliseconds())),
                Bson.Element(0x10, "serializationVersion", BitConverter.GetBytes(8)))),
            Bson.Element(0x03, "TestProgress", Bson.Document(
                Bson.Element(0x10, "Level", BitConverter.GetBytes(3)),
                Bson.Element(0x04, "Items", Bson.Document(Bson.Element(0x02, "0", Bson.String("a")), Bson.Element(0x02, "1", Bson.String("b")))))),
            Bson.Element(0x03, "TestFlags", Bson.Document(Bson.Element(0x08, "Removed", [1]))));
        Assert.Equal(expected, plain);
    }

    /// <summary>
    /// In the first case JObject.Parse lets the later duplicate replace the earlier, so the wallet
    /// with one account remains. In the second, "wallet" differs from "Wallet" in case and is as
    /// unknown as "SomethingElse", which leaves no record.
    /// </summary>
    [Theory]
    [InlineData("""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"Wallet":{"accounts":[]},"Wallet":{"accounts":[{"currency":"Coin","amount":2.0,"spent":0.0}]}}""", 1)]
    [InlineData("""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"SomethingElse":{"x":1},"wallet":{"accounts":[]}}""", 0)]
    public void Reading_takes_the_last_record_of_a_name_and_ignores_names_it_does_not_know(string json, int accounts)
    {
        var model = kit.Parser.FromJson(JObject.Parse(json))!;

        Assert.Equal(accounts, model.Components.OfType<WalletSave>().SingleOrDefault()?.Accounts?.Count ?? 0);
        // The same number serves as the record count. It tells an absent wallet from one read with
        // an empty list, which the line above would both count as 0.
        Assert.Equal(accounts, model.Components.Count);
    }

    [Theory]
    [InlineData("Bow FanBow")]
    [InlineData("FanBow")]
    [InlineData("")]
    public async Task A_record_read_from_a_save_file_holds_exactly_the_lists_of_the_file(string weapons)
    {
        // Without RemoveEmptyEntries the empty case would yield one empty string instead of an
        // empty list.
        var unlocked = weapons.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var folder = new TempFolder();
        var file = new LocalSaveWorker(folder.Path);
        var record = new WeaponSave { CurrentWeapon = "FanBow", UnlockedWeapons = [.. unlocked] };

        // Each round saves what the last one read. A reader that added to a list already filled by
        // the constructor would lengthen it round by round, and the final comparison would fail.
        for (var start = 0; start < 3; start++)
        {
            await file.Write(kit.Encode(SaveKit.Model(record)), null);
            record = kit.Read(file).SaveModel!.Get<WeaponSave>();
        }

        Assert.Equal(unlocked, record.UnlockedWeapons);
    }

    [Fact]
    public void A_document_without_header_reads_with_a_fresh_header_of_the_current_version()
    {
        // Taken before parsing, so that the time given to the fresh header can be bounded on both
        // sides without a fixed clock.
        var before = DateTime.UtcNow;

        var model = kit.Parser.FromJson(JObject.Parse("""{"TestFlags":{"Removed":true}}"""))!;

        Assert.InRange(model.TimeStamp, before, DateTime.UtcNow);
        Assert.Equal(8, model.Header.Version);
        Assert.True(Assert.IsType<FlagsSave>(Assert.Single(model.Components)).Removed);
    }

    [Fact]
    public void Reading_leaves_out_a_record_that_is_not_one_and_says_why()
    {
        var model = kit.Parser.FromJson(JObject.Parse("""{"header":{"serializationVersion":8},"TestFlags":null,"TestProgress":{"Level":3,"Items":[]}}"""))!;

        Assert.IsType<ProgressSave>(Assert.Single(model.Components));
        // A null entry is reported as well as skipped: the name is its key in the document, and
        // the reason names the type expected there.
        var left = Assert.Single(model.Unreadable);
        Assert.Equal(("TestFlags", "Type FlagsSave is not ISaveComponent!"), (left.Name, left.Reason));
    }

    /// <summary>The game's four records, each whole unless a case below puts something unreadable in its place.</summary>
    const string Whole = """
        {"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},
         "LevelSave":{"Level":7},
         "Wallet":{"accounts":[{"currency":"Coin","amount":40.0,"spent":0.0}]},
         "Ads":{"ShouldDisable":true},
         "WeaponSave":{"CurrentWeapon":"Bow","UnlockedWeapons":["Bow"]}}
        """;

    /// <summary>
    /// Each row gives a record, a member and the JSON put in its place; an empty member replaces
    /// the whole record. The values have the wrong shape or lie out of range: 1099511627776 is 2 to
    /// the 40th, too large for a 32-bit level.
    /// </summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        { "Ads", "ShouldDisable", "\"perhaps\"" },
        { "WeaponSave", "UnlockedWeapons", "\"Bow\"" },
        { "LevelSave", "Level", "NaN" },
        { "LevelSave", "Level", "[7]" },
        { "LevelSave", "Level", "1099511627776" },
        { "Wallet", "accounts", "{\"currency\":\"Coin\"}" },
        { "Wallet", "accounts", "[{\"currency\":\"Coin\",\"amount\":true}]" },
        { "LevelSave", "", "[7]" },
        { "Ads", "", "null" },
    };

    /// <summary>
    /// One record that cannot be read, from a real file: that record alone is absent and noted with the reason, and
    /// every other one reads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_record_that_cannot_be_read_is_absent_and_the_others_read(string record, string member, string value)
    {
        // Parsed anew for each case, so the change made below stays within it.
        var document = JObject.Parse(Whole);
        if (member.Length == 0)
            document[record] = JToken.Parse(value);
        else
            document[record]![member] = JToken.Parse(value);

        // Encodes the document itself, not a model, since a typed model could not hold values such
        // as a list for a level.
        var result = kit.Read(kit.Encode(document));

        Assert.False(result.HasErrors);
        var model = result.SaveModel!;
        // Four records less the damaged one. The header's date is checked further down to show
        // that the damage does not spread there either.
        Assert.Equal(3, model.Components.Count);
        Assert.Equal(record, Assert.Single(model.Unreadable).Name);
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), model.TimeStamp);
    }

    [Fact]
    public void A_save_date_that_cannot_be_read_leaves_every_record_and_counts_the_save_as_made_long_ago()
    {
        var document = JObject.Parse(Whole);
        document["header"]!["saveDate"] = "yesterday";

        var model = kit.Read(kit.Encode(document)).SaveModel!;

        Assert.Equal(4, model.Components.Count);
        // An unreadable date is noted by its path and becomes DateTime.MinValue, the earliest
        // possible time. A document with no header at all gets the current time instead.
        Assert.Equal(("header/saveDate", DateTime.MinValue), (Assert.Single(model.Unreadable).Name, model.TimeStamp));
    }

    [Fact]
    public void A_null_member_is_left_out_and_type_names_in_a_file_are_not_honoured()
    {
        var written = kit.Parser.ToJson(SaveKit.Model(new ProgressSave { Level = 2, Items = [], Note = null }));
        Assert.False(((JObject)written["TestProgress"]!).ContainsKey("Note"));

        // The key TestFlags must decide the type even though "$type" names another; otherwise a
        // file could choose which class gets created.
        var read = kit.Parser.FromJson(JObject.Parse("""{"TestFlags":{"$type":"Vorlyn.Tavrin.Tests.Saves.ProgressSave, Vorlyn.Tavrin.Tests","Removed":true}}"""))!;
        Assert.IsType<FlagsSave>(Assert.Single(read.Components));
    }

    [Fact]
    public void A_file_that_is_utf16_json_text_is_read_after_a_warning()
    {
        using var log = new LogCapture();
        var text = """{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},"TestFlags":{"Removed":true}}""";

        // Encoding.Unicode gives little-endian UTF-16, and GetBytes adds no byte order mark, so
        // the reader has to recognise the text without one.
        var result = kit.Read(Encoding.Unicode.GetBytes(text));

        Assert.True(Assert.IsType<FlagsSave>(Assert.Single(result.SaveModel!.Components)).Removed);
        Assert.Contains("Can not decrypt save. May be, raw data is a text string", log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Both inputs are shorter than the 16-byte IV, so there is nothing to decrypt. The result must
    /// carry the failure and no model, and the error is matched by its opening words only.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void An_empty_or_short_file_counts_as_corrupted(byte[] bytes)
    {
        using var log = new LogCapture();

        var result = kit.Read(bytes);

        Assert.True(result.HasErrors);
        Assert.Null(result.SaveModel);
        Assert.Contains(log.At(LogLevel.Error), line => line.StartsWith("Error while processing save by ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Version 7 is below the minimum and loses its record to the converter; 8 and 9 keep theirs.
    /// Emptying is not a failure, so HasErrors stays false in all three cases.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(9, 1)]
    public void A_save_below_the_minimum_version_is_emptied_and_newer_ones_are_read_as_they_are(int version, int records)
    {
        using var log = new LogCapture();
        // With three dollar signs a value goes in at triple braces, so the JSON's own single and
        // double braces stand as plain text.
        var document = JObject.Parse($$$"""{"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":{{{version}}}},"TestFlags":{"Removed":true}}""");

        var result = kit.Read(kit.Encode(document));

        Assert.False(result.HasErrors);
        Assert.Equal(records, result.SaveModel!.Components.Count);
        // Comparing with the condition checks both directions: the conversion message must appear
        // for version 7 and be absent for 8 and 9.
        Assert.Equal(version < 8, log.At(LogLevel.Info).Contains("Using <color=yellow>Merrowin.Saves.Converters.DropOlderSavesConverter</color> to convert save into <color=green>8</color> version"));
    }

    [Fact]
    public void A_header_without_a_version_counts_as_corrupted()
    {
        // The header is present but lacks its version, which fails the load. Leaving out the whole
        // header does not, as the parser then supplies the current version.
        var result = kit.Read(kit.Encode(JObject.Parse("""{"header":{"saveDate":"2026-01-01T00:00:00Z"},"TestFlags":{"Removed":true}}""")));

        Assert.True(result.HasErrors);
    }

    [Fact]
    public void The_key_is_pbkdf2_hmac_sha1_of_the_shipped_password_and_salt()
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(TestPaths.Resources, "Settings", "SaveEncryption.json")));
        var password = Convert.FromBase64String((string)settings["keyData"]!);
        var salt = Convert.FromBase64String((string)settings["sgs"]!);

        Assert.Equal((32, 8), (password.Length, salt.Length));
        // Both sides derive 16 bytes from the same password and salt, the left with the library's
        // 1000 rounds of HMAC-SHA1. Changing any of these in the game would make existing saves
        // undecryptable.
        Assert.Equal(Rfc2898DeriveBytes.Pbkdf2(password, salt, 1000, HashAlgorithmName.SHA1, 16), EncryptionHelper.GenerateKey(password, salt, 16));
    }

    /// <summary>Decrypts a save with the standard library alone.</summary>
    internal static byte[] Decrypt(byte[] file)
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(TestPaths.Resources, "Settings", "SaveEncryption.json")));
        var key = Rfc2898DeriveBytes.Pbkdf2(Convert.FromBase64String((string)settings["keyData"]!), Convert.FromBase64String((string)settings["sgs"]!), 1000, HashAlgorithmName.SHA1, 16);
        using var aes = Aes.Create();
        aes.Key = key;
        // The first 16 bytes are the IV and the rest is ciphertext; DecryptCbc strips PKCS7
        // padding by default. Input shorter than 16 bytes throws at the slice.
        return aes.DecryptCbc(file[16..], file[..16]);
    }
}

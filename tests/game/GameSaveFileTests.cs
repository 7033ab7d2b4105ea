using Newtonsoft.Json.Linq;
using Vorlyn.Tavrin.Tests.Saves;

namespace Vorlyn.Tavrin.Tests;

/// <summary>A save file as the game writes it, with the records of the services and of the game.</summary>
public sealed class GameSaveFileTests
{
    readonly SaveKit kit = new();

    /// <summary>The game's four records, each whole unless a case below puts something unreadable in its place.</summary>
    const string Whole = """
        {"header":{"saveDate":"2026-01-01T00:00:00Z","serializationVersion":8},
         "LevelSave":{"Level":7},
         "Wallet":{"accounts":[{"currency":"Coin","amount":40.0,"spent":0.0}]},
         "Ads":{"ShouldDisable":true},
         "WeaponSave":{"CurrentWeapon":"Bow","UnlockedWeapons":["Bow"]}}
        """;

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
        var document = JObject.Parse(Whole);
        if (member.Length == 0)
            document[record] = JToken.Parse(value);
        else
            document[record]![member] = JToken.Parse(value);

        var result = kit.Read(kit.Encode(document));

        Assert.False(result.HasErrors);
        var model = result.SaveModel!;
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
        Assert.Equal(("header/saveDate", DateTime.MinValue), (Assert.Single(model.Unreadable).Name, model.TimeStamp));
    }
}

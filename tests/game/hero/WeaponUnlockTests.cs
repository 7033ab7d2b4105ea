/*
 * Checks which weapon the unlockable weapon provider calls current, and what it writes into its
 * save record. The inputs are a level number, a table of weapons by level and an optional earlier
 * record. Provider builds each instance over the same level and table, so a test can change the
 * level under a living provider or load a record into a second one.
 */
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Hero;

public sealed class WeaponUnlockTests
{
    readonly AtLevel level = new();
    readonly Progression progression = new();

    /// <summary>
    /// Without a save the provider starts as for a new player; with one it takes its state from the
    /// record.
    /// </summary>
    UnlockableWeaponProvider Provider(WeaponSave? save = null)
    {
        var provider = new UnlockableWeaponProvider { LevelProvider = level, TavrinConfig = progression };
        if (save is null)
            provider.PrepareInitial();
        else
            provider.Deserialize(save, DateTime.UtcNow);
        return provider;
    }

    [Fact]
    public void A_level_of_the_progression_forces_its_weapon_and_a_save_made_then_carries_it_on()
    {
        // Level 3 has a row that names no weapon, which leaves the bow in hand; level 5 has two
        // rows, of which the first wins.
        progression.Rows = [(3, ""), (5, "Crossbow"), (5, "Longbow")];
        var provider = Provider();
        Assert.Equal("Bow", provider.CurrentWeapon);
        level.Number = 3;
        Assert.Equal("Bow", provider.CurrentWeapon);

        level.Number = 5;
        Assert.Equal("Crossbow", provider.CurrentWeapon);
        Assert.False(provider.IsUnlocked("Crossbow"));
        var save = provider.Serialize();
        Assert.Equal("Crossbow", save.CurrentWeapon);
        // The forced weapon is saved as current but not as unlocked.
        Assert.Equal(["Bow"], save.UnlockedWeapons);

        // No row names level 6, so the crossbow can come only from the record, although its
        // unlocked list holds just the bow.
        level.Number = 6;
        Assert.Equal("Crossbow", Provider(save).CurrentWeapon);
    }

    [Fact]
    public void An_unlock_makes_a_new_weapon_current_only_once_and_the_record_owns_its_list()
    {
        var provider = Provider();
        provider.UnlockWeapon("Crossbow");
        provider.ChangeWeapon("Bow");
        // The crossbow is already unlocked, so this second unlock must not take the bow out of the
        // player's hand.
        provider.UnlockWeapon("Crossbow");
        Assert.Equal("Bow", provider.CurrentWeapon);
        // The longbow is still locked, so the change is ignored.
        provider.ChangeWeapon("Longbow");
        Assert.Equal("Bow", provider.CurrentWeapon);

        var save = provider.Serialize();
        // An unlock after the save must not reach into the record already handed out.
        provider.UnlockWeapon("Longbow");
        Assert.Equal(["Bow", "Crossbow"], save.UnlockedWeapons);
    }

    [Fact]
    public void A_record_with_missing_members_gives_the_plain_bow_and_keeps_what_it_has()
    {
        var provider = Provider(new WeaponSave { CurrentWeapon = null!, UnlockedWeapons = null! });
        Assert.Equal("Bow", provider.CurrentWeapon);
        Assert.True(provider.IsUnlocked("Bow"));
        provider.UnlockWeapon("Crossbow");
        Assert.Equal("Crossbow", provider.CurrentWeapon);

        // A missing list does not cost the record its current weapon, even though that weapon is
        // then listed nowhere.
        var kept = Provider(new WeaponSave { CurrentWeapon = "Crossbow", UnlockedWeapons = null! });
        Assert.Equal("Crossbow", kept.CurrentWeapon);
    }

    [Fact]
    public void A_weapon_listed_twice_in_the_record_is_unlocked_once()
    {
        var provider = Provider(new WeaponSave { CurrentWeapon = "FanBow", UnlockedWeapons = ["Bow", "Bow", "FanBow", "Bow"] });

        Assert.Equal(["Bow", "FanBow"], provider.Serialize().UnlockedWeapons);
    }

    /// <summary>
    /// Each row is the list in the record and the list written back. Names keep the order in which
    /// they first appear, and nulls, empty names and repeats drop out. A missing bow is put first,
    /// while one already listed keeps its place, as in the last row.
    /// </summary>
    public static TheoryData<string?[], string[]> Lists => new()
    {
        { [], ["Bow"] },
        { [null], ["Bow"] },
        { [.. Enumerable.Repeat("FanBow", 100_000)], ["Bow", "FanBow"] },
        { ["FanBow", null, "", "Bow", "FanBow"], ["FanBow", "Bow"] },
    };

    /// <summary>Whatever list the record holds, the next record is one that loads again: the plain bow in it, no none, no repeat.</summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void A_record_s_list_is_written_back_as_one_that_loads_again(string?[] listed, string[] written)
    {
        using var log = new LogCapture();

        var provider = Provider(new WeaponSave { CurrentWeapon = "FanBow", UnlockedWeapons = [.. listed.Select(name => name!)] });

        Assert.Equal(written, provider.Serialize().UnlockedWeapons);
        // At most one problem may be logged for the whole list, so 100,000 repeats must not give a
        // line each.
        Assert.True(log.Problems.Count() <= 1, string.Join("\n", log.Problems));
    }

    sealed class Progression : IWeaponProgression
    {
        public (int Level, string? WeaponId)[] Rows { get; set; } = [];

        public IEnumerable<(int Level, string? WeaponId)> WeaponProgression => Rows;
    }

    /// <summary>
    /// Gives the provider a level number the test can set; asking for a whole level throws, which
    /// would show a provider that needs more than the number.
    /// </summary>
    sealed class AtLevel : ILevelProvider
    {
        public int Number { get; set; } = 1;

        public int CurrentLevelNumber => Number;

        public global::Vorlyn.LevelBased.Logic.Level CurrentLevel => throw new NotSupportedException();

        public void MoveToNext() => Number++;

        public void MoveTo(int levelNumber) => Number = levelNumber;

        public global::Vorlyn.LevelBased.Logic.Level GetLevelByNumber(int levelNumber) => throw new NotSupportedException();
    }
}

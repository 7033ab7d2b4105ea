/*
 * Checks how the enemy provider picks a preset from the current world, given a mask of kinds and,
 * if wanted, a list of weapons. Each test builds a small world, wraps it in OneWorld and draws
 * with a fixed seed, so the counts repeat from run to run. Shares are judged by ranges wide enough
 * for chance, and draws that cannot succeed by the message they throw.
 */
using Merrowin.Platform;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level.Worlds;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class EnemyPresetTests
{
    sealed class OneWorld(World world) : IWorldProvider
    {
        public World GetCurrentWorld() => world;
    }

    static EnemyPreset Preset(EnemyType type, string weapon) => new() { enemyType = type, weapon = weapon };

    /// <summary>The kinds of a mask are drawn alike, however many presets each has; then the presets of the kind alike.</summary>
    [Fact]
    public void A_mask_draws_each_of_its_kinds_and_then_each_preset_of_the_kind_about_equally()
    {
        // The kinds have unequal numbers of presets on purpose: three basic, one big and one boss.
        var world = new World
        {
            id = "meadow",
            enemyPresets = [Preset(EnemyType.Basic, "club"), Preset(EnemyType.Basic, "axe"), Preset(EnemyType.Basic, "bow"), Preset(EnemyType.Big, "big"), Preset(EnemyType.Boss, "boss")],
        };
        var provider = new EnemyProvider(new PrefabSettings(), new OneWorld(world), new GameRandom(3));

        var draws = Enumerable.Range(0, 6000).Select(_ => provider.GetRandomPresetFor(EnemyType.Basic | EnemyType.Boss)).ToList();

        Assert.DoesNotContain(draws, p => p.enemyType == EnemyType.Big);
        // Two kinds share 6000 draws, so the boss gets about 3000. A draw straight from the four
        // matching presets would give him only about 1500.
        Assert.InRange(draws.Count(p => p.enemyType == EnemyType.Boss), 2800, 3200);
        foreach (var weapon in (string[])["club", "axe", "bow"])
            Assert.InRange(draws.Count(p => p.weapon == weapon), 900, 1100);
    }

    /// <summary>A spawn point that names weapons draws only the presets carrying them: an archer where an area wants one.</summary>
    [Fact]
    public void Named_weapons_draw_only_the_presets_that_carry_them()
    {
        var world = new World
        {
            id = "meadow",
            enemyPresets = [Preset(EnemyType.Basic, "club"), Preset(EnemyType.Basic, "axe"), Preset(EnemyType.Basic, "bow"), Preset(EnemyType.Big, "club")],
        };
        var provider = new EnemyProvider(new PrefabSettings(), new OneWorld(world), new GameRandom(3));

        var archers = Enumerable.Range(0, 300).Select(_ => provider.GetRandomPresetFor(EnemyType.Basic, ["bow"])).ToList();
        var fighters = Enumerable.Range(0, 600).Select(_ => provider.GetRandomPresetFor(EnemyType.Basic, ["club", "axe"])).ToList();

        Assert.All(archers, p => Assert.Equal("bow", p.weapon));
        // Two weapons share 600 draws, so about 300 are expected, give or take 60.
        Assert.InRange(fighters.Count(p => p.weapon == "club"), 240, 360);
        Assert.DoesNotContain(fighters, p => p.weapon == "bow");
    }

    [Theory]
    [InlineData(0, "", "The mask 0 names no kind of enemy")]
    [InlineData((int)EnemyType.Boss, "", "The world 'meadow' has no enemy preset of kind Boss")]
    [InlineData((int)EnemyType.Basic, "bow", "The world 'meadow' has no enemy preset of kind Basic armed with 'bow'")]
    public void A_draw_that_finds_no_kind_or_no_preset_says_which(int mask, string weapon, string message)
    {
        var world = new World { id = "meadow", enemyPresets = [Preset(EnemyType.Basic, "club")] };
        var provider = new EnemyProvider(new PrefabSettings(), new OneWorld(world), new GameRandom(3));
        // An empty list sets no limit on weapons, which is why the message for the boss names
        // none.
        string[] weapons = weapon == "" ? [] : [weapon];

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => provider.GetRandomPresetFor((EnemyType)mask, weapons)).Message);
    }
}

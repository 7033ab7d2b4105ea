/*
 * Checks how a running level number becomes a level id: tutorial levels first, then the main
 * order, then a repeat, a cycle or a random pick past its end. Also covers start numbers outside
 * the main order and the lookup of a level's config by its id.
 */
using Merrowin.Platform;
using Vorlyn.LevelBased.Configs;

namespace Vorlyn.Tavrin.Tests.Levels;

public sealed class LevelOrderTests
{
    /// <summary>
    /// Seven levels in all, so number 8 is the first past the end; start number 3 counts from one
    /// and means m3.
    /// </summary>
    static StraightLevelsOrder Order(bool cycling) => new()
    {
        TutorialLevelsOrder = ["t1", "t2"],
        MainLevelsOrder = ["m1", "m2", "m3", "m4", "m5"],
        CyclingEnabled = cycling,
        CyclingStartNumber = 3,
    };

    [Theory]
    [InlineData(true, "t1 t2 m1 m2 m3 m4 m5 m3 m4 m5 m3 m4 m5")]
    [InlineData(false, "t1 t2 m1 m2 m3 m4 m5 m5 m5 m5 m5 m5 m5")]
    public void Tutorial_levels_come_once_then_the_main_order_ends_or_cycles_from_its_start_number(bool cycling, string expected)
    {
        var order = Order(cycling);

        // With cycling, 8 to 10 give m3 m4 m5 and 11 is m3 again; without it, 8 and up stay on m5.
        var ids = Enumerable.Range(1, 13).Select(n => order.GetLevelOrder(n, new GameRandom(1))).ToList();

        Assert.Equal(expected, string.Join(' ', ids.Select(l => l.LevelId)));
        Assert.Equal([true, true], ids.Take(2).Select(l => l.IsTutorial));
        Assert.DoesNotContain(ids.Skip(2), l => l.IsTutorial);
    }

    [Fact]
    public void A_random_pick_is_kept_for_its_level_number_and_drawn_from_the_random_start()
    {
        var random = new GameRandom(5);
        var order = new StraightLevelsOrder { MainLevelsOrder = ["a", "b", "c", "d"], CyclingEnabled = true, RandomEnabled = true, RandomStartNumber = 3 };

        var first = Enumerable.Range(5, 40).Select(n => order.GetLevelOrder(n, random).LevelId).ToList();
        // The generator has already moved on, so equal lists mean the order remembered its picks
        // and did not draw again.
        var again = Enumerable.Range(5, 40).Select(n => order.GetLevelOrder(n, random).LevelId).ToList();

        Assert.Equal(first, again);
        // Start 3 of four levels leaves c and d to draw from.
        Assert.Equal(["c", "d"], first.Distinct().Order());
    }

    [Fact]
    public void A_configuration_list_with_an_empty_entry_still_finds_its_levels()
    {
        // The null becomes a null element ahead of the level; the lookup must pass over it both
        // when it finds a and when it runs to the end for b.
        var configs = new Merrowin.Configs.Parser().ParseJson<LevelConfig[]>("[null, {\"LevelId\": \"a\", \"AreaId\": \"area\"}]");
        var provider = new Vorlyn.LevelBased.Logic.LevelConfigProvider { LevelBasedConfigs = new LevelBasedConfigs { LevelConfigs = configs } };

        Assert.Equal("area", provider.GetConfigFor("a").AreaId);
        Assert.Equal("Cannot find config for b", Assert.Throws<ArgumentException>(() => provider.GetConfigFor("b")).Message);
    }

    [Theory]
    [InlineData(false, 0, "m1 m2 m3 m4 m5 m1 m2")]
    [InlineData(false, 9, "m5 m5 m5 m5 m5 m5 m5")]
    [InlineData(true, 0, "")]
    [InlineData(true, 9, "m5 m5 m5 m5 m5 m5 m5")]
    public void A_start_number_outside_the_main_order_is_brought_in_with_a_warning(bool random, int start, string expected)
    {
        var generator = new GameRandom(3);
        using var log = new LogCapture();
        var order = Order(cycling: true);
        order.RandomEnabled = random;
        order.RandomStartNumber = start;
        order.CyclingStartNumber = start;

        var ids = Enumerable.Range(8, 7).Select(n => order.GetLevelOrder(n, generator).LevelId).ToList();

        Assert.All(ids, id => Assert.Contains(id, order.MainLevelsOrder));
        // Random picks from the whole order have no fixed sequence to compare, so that case relies
        // on the membership check above.
        if (expected.Length > 0)
            Assert.Equal(expected, string.Join(' ', ids));
        Assert.Contains(log.At(Merrowin.Platform.Logging.LogLevel.Warning), w => w.Contains("lies outside the 5 main levels"));
    }
}

/*
 * Covers weighted drawing from a WeightedMap and from a RandomPicker that wraps one and can leave
 * items out for a time. xUnit creates the class anew for each test, so each starts with an empty
 * map and the same seed.
 */
using Merrowin.Platform;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Tests.Utils;

public sealed class RandomPickerTests
{
    readonly WeightedMap<string> map = new(new GameRandom(5));

    [Fact]
    public void Items_are_drawn_by_weight_and_a_weight_of_zero_is_never_drawn()
    {
        map.Add("A");
        map.Add("B", 3);
        map.Add("Z", 0);

        var draws = Enumerable.Range(0, 4000).Select(_ => map.Get()).ToList();

        // Left without a weight, A counts as 1 against B's 3, so about 1000 of 4000 draws are
        // expected, give or take 150.
        Assert.InRange(draws.Count(d => d == "A"), 850, 1150);
        Assert.InRange(draws.Count(d => d == "B"), 2850, 3150);
        Assert.DoesNotContain("Z", draws);
    }

    [Fact]
    public void Removing_takes_the_later_pair_and_Where_keeps_weights_and_order()
    {
        map.Add("A", 1);
        map.Add("B", 2);
        map.Add("A", 5);
        map.Add("C", 4);

        // A occurs twice; the pair with weight 5 goes and the first one stays.
        map.Remove("A");
        Assert.Equal([("A", 1), ("B", 2), ("C", 4)], map.GetTuples());
        var kept = (WeightedMap<string>)map.Where(item => item != "B");
        Assert.Equal([("A", 1), ("C", 4)], kept.GetTuples());
        Assert.Equal("WeightedMap :tuples=(A, 1), (B, 2), (C, 4)", map.ToString());
        map.Clear();
        // An empty map answers null, whereas an exhausted picker throws.
        Assert.Null(map.Get());
    }

    [Fact]
    public void A_picker_skips_excluded_items_and_refuses_when_nothing_is_left()
    {
        map.Add("A", 1);
        map.Add("B", 1);
        map.Add("Z", 0);
        var picker = new RandomPicker<string>(map);

        picker.Exclude("A");
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("B", picker.Get()));
        // Only Z remains, and its weight of zero cannot be drawn, so the picker refuses until
        // Reset brings back A and B.
        picker.Exclude("B");
        Assert.Throws<InvalidOperationException>(picker.Get);
        picker.Reset();
        Assert.Contains(picker.Get(), new[] { "A", "B" });
    }
}

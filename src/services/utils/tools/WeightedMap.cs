/*
 * Keeps pairs of item and weight, and lays the weights end to end as intervals on one number line.
 * `Add`, `Remove` and `Clear` each end in `Recalculate`, which rebuilds the intervals that `Get`
 * searches with a random number. Interval i belongs to pair i, so both collections must keep the
 * same order and length.
 */
using Merrowin.Platform;

namespace Vorlyn.Tools;

/// <summary>Draws each item with the probability of its weight over the sum of all weights.</summary>
public sealed class WeightedMap<T>(GameRandom random) : IProbabilityMap<T>
{
    int ceil;
    List<(T Item, int Weight)> tuples = [];
    (int Start, int End)[] weights = [];

    public void Add(T item, int weight)
    {
        tuples.Add((item, weight));
        Recalculate();
    }

    public void Add(T item) => Add(item, 1);

    /// <summary>Removes the last pair of this item, if any.</summary>
    public void Remove(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = tuples.Count - 1; i >= 0; i--)
        {
            if (comparer.Equals(tuples[i].Item, item))
            {
                tuples.RemoveAt(i);
                Recalculate();
                return;
            }
        }
    }

    public void Clear()
    {
        tuples = [];
        Recalculate();
    }

    /// <summary>
    /// Builds a separate map on the same generator; later changes to either map leave the other as
    /// it is.
    /// </summary>
    public IProbabilityMap<T> Where(Func<T, bool> predicate)
    {
        var map = new WeightedMap<T>(random);
        foreach (var (item, weight) in tuples)
        {
            if (predicate(item))
                map.Add(item, weight);
        }
        return map;
    }

    /// <summary>A random item by weight; the default value when the map is empty.</summary>
    public T? Get()
    {
        var r = random.Range(0, ceil);
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i].Start <= r && r < weights[i].End)
                return tuples[i].Item;
        }
        return default;
    }

    /// <summary>
    /// Hands out the live list, not a copy; changing it directly would bypass `Recalculate` and
    /// leave the intervals stale.
    /// </summary>
    public List<(T Item, int Weight)> GetTuples() => tuples;

    public override string ToString() => $"WeightedMap :tuples={string.Join(", ", tuples)}";

    void Recalculate()
    {
        if (tuples.Count == 0)
        {
            weights = [];
            return;
        }
        // Weights 2, 0 and 3 become (0, 2), (2, 2) and (2, 5) with `ceil` 5. Ends are exclusive,
        // so a draw of 2 skips the empty second interval and picks the third.
        weights = new (int, int)[tuples.Count];
        var start = 0;
        for (var i = 0; i < tuples.Count; i++)
        {
            weights[i] = (start, start + tuples[i].Weight);
            start += tuples[i].Weight;
        }
        ceil = start;
    }
}

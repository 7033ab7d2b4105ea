using Merrowin.Platform;

namespace Merrowin.Utils.Extensions;

public static class EnumerableExtensions
{
    /// <summary>A shuffled copy (forward Fisher-Yates on the engine's generator); the input is left as it was.</summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> collection) => collection.Shuffle(EngineRandom);

    /// <summary>A shuffled copy (forward Fisher-Yates on <paramref name="random"/>); the input is left as it was.</summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> collection, GameRandom random)
    {
        var list = collection.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    public static T RandomElement<T>(this IEnumerable<T> collection) => collection.ToList().RandomElement();

    public static T RandomElement<T>(this IList<T> list) => list.RandomElement(EngineRandom);

    public static T RandomElement<T>(this IList<T> list, GameRandom generator) =>
        list.Count == 0 ? throw new InvalidOperationException("The source sequence is empty.") : list[generator.Range(0, list.Count)];

    public static string AsString<T>(this IEnumerable<T> collection, Func<T, string> converter) => string.Join(", ", collection.Select(converter));

    /// <summary>The first item with the greatest projection; the first item when every projection is the smallest integer.</summary>
    public static T MaxBy<T>(this IList<T> list, Func<T, int> projection)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("Empty list");
        var best = list[0];
        var bestValue = projection(best);
        for (var i = 1; i < list.Count; i++)
        {
            var value = projection(list[i]);
            if (value > bestValue)
            {
                best = list[i];
                bestValue = value;
            }
        }
        return best;
    }

    // The generator of the run, for callers that pass none.
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    static GameRandom EngineRandom => Engine.Current.Random;
#pragma warning restore RS0030
}

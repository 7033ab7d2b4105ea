namespace Vorlyn.Tools;

/// <summary>Draws from a weighted map, passing over the items excluded so far.</summary>
public sealed class RandomPicker<T>(WeightedMap<T> map)
{
    readonly List<T> excluded = [];

    public void Exclude(T item) => excluded.Add(item);

    public void Reset() => excluded.Clear();

    /// <summary>An item of positive weight that is not excluded; with none left, an invalid-operation error.</summary>
    public T Get()
    {
        if (!map.GetTuples().Any(t => t.Weight > 0 && !excluded.Contains(t.Item)))
            throw new InvalidOperationException("Every item that can be drawn is excluded");
        while (true)
        {
            var item = map.Get()!;
            if (!excluded.Contains(item))
                return item;
        }
    }
}

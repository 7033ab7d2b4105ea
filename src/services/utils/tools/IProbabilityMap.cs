namespace Vorlyn.Tools;

/// <summary>A weighted random choice among items.</summary>
public interface IProbabilityMap<T>
{
    void Add(T item, int weight);

    void Add(T item);

    void Remove(T item);

    void Clear();

    IProbabilityMap<T> Where(Func<T, bool> predicate);

    T? Get();
}

namespace Vorlyn.Game.Analytics;

/// <summary>An event's parameters, built by chained adds; the platform receives them in insertion order.</summary>
sealed class Parameters
{
    public Dictionary<string, object> Dictionary { get; } = [];

    /// <summary>Sets the entry of <paramref name="key"/>; a second add of the same key overwrites it.</summary>
    public Parameters Add(string key, object value)
    {
        Dictionary[key] = value;
        return this;
    }

    public static Parameters Value() => new();
}

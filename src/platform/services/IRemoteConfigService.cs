namespace Merrowin.Platform.Services;

/// <summary>
/// The remote-configuration service: values are fetched into a pending set, which an activation makes the
/// active one; keys and values are read from the active set.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>
    /// Fetches the values into the pending set. A successful fetch younger than <paramref name="cacheExpiration"/>
    /// is reused without asking the server. A failure is a <see cref="RemoteConfigException"/>.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the pending values the active ones; false when nothing was pending.</summary>
    bool Activate();

    /// <summary>The active keys that start with <paramref name="prefix"/>, in the order the server gave them.</summary>
    IReadOnlyList<string> GetKeys(string prefix);

    /// <summary>The active value of a key as text; the empty text for a key the server did not give.</summary>
    string GetValue(string key);
}

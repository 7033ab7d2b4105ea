namespace Merrowin.Configs;

public interface IConfigCache
{
    /// <summary>The value text of the record that wins between the cached one and a fresh one from the provider.</summary>
    string GetOrUpdateConfig(string key, bool useMultiConfig);

    /// <summary>The cached record; a key seen for the first time is fetched and stored. None when nothing has a value.</summary>
    Config? GetConfig(string key, bool useMultiConfig);

    /// <summary>
    /// Drops the key's record, and keeps it out for the rest of the run: its value could not be used, and a
    /// record kept would serve it again, also on later starts.
    /// </summary>
    void Forget(string key);

    void Serialize(CacheSave configs);

    CacheSave Deserialize();
}

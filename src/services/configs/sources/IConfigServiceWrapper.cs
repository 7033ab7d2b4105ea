namespace Merrowin.Configs;

/// <summary>One link to a source: fetches, activates, lists keys and reads values.</summary>
public interface IConfigServiceWrapper
{
    Task FetchAsync();

    bool ApplyFetched();

    IEnumerable<string> GetKeys(string configNamespace);

    IConfigValueWrapper GetValue(string key, string configNamespace);

    /// <summary>Logs the failure of a fetch task.</summary>
    void LogExceptionDetails(AggregateException failure);
}

namespace Merrowin.Configs;

/// <summary>The key/value store of one source with its fetch lifecycle.</summary>
public interface IConfigFetcher : IConfigProvider
{
    bool IsLoaded { get; }

    IConfigServiceWrapper ServiceWrapper { get; set; }

    void StartFetching();

    void SetDefault(IEnumerable<KeyValuePair<string, string>> defaults);

    /// <summary>Completes when the fetch is over, or when <paramref name="delayTask"/> has ended and the timeout was taken.</summary>
    Task WaitFor(Task delayTask);

    /// <summary>Blocks until the fetch is over; a failure while taking the values is raised here.</summary>
    void Wait();

    Task WaitFetching();

    IConfigProvider GetProvider();

    IEnumerable<KeyValuePair<string, string>> GetAllConfigPairs();
}

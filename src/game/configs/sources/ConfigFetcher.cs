/*
 * Holds configuration text by lower-cased key, first from defaults and then from what
 * ServiceWrapper fetches. ServiceWrapper is set first, then come SetDefault if there are defaults,
 * StartFetching, a wait, and the reads. StartFetching hangs OnFetchOver on the fetch, and WaitFor
 * races that against OnTimeout. Their outcome stays in isLoaded and wasFetchingTimedOut, which
 * ThrowUnlessReadable consults before GetConfigOf and GetMultiConfigOf look into the store.
 */
using System.Globalization;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>
/// The key/value store of one source and its fetch: started once, waited for with a timeout, then loaded or
/// timed out. The fetch-over handler and the timeout handler run on pool threads and exclude each other through
/// one lock: whichever comes first decides, and the store is filled under that lock.
/// </summary>
public sealed class ConfigFetcher : IConfigFetcher
{
    public const string StartedOnceError = "One instance of ConfigFetcher should only be started once! Beware that a lot of other parts of code could be already using the values provided by the first run. Hence getting other values will lead to inconsistencies in config values.";
    public const string NotStartedError = "You should call StartFetching first";
    public const string NotLoadedError = "You should not call this method until the end of the fetching process. Use WaitFor to wait for it to finish.Providing you with default values here may lead to inconsistencies between default and server-config values!";

    readonly Lock gate = new();
    Task? fetchingTask;
    /// <summary>
    /// Makes a failed or late fetch still end as loaded, on the defaults alone.
    /// </summary>
    bool wasProvidedWithDefaultValues;
    readonly OrderedDictionary<string, string> configs = new(StringComparer.Ordinal);
    bool wasFetchingTimedOut;
    bool wasStarted;
    bool isLoaded;

    public bool IsLoaded
    {
        get
        {
            lock (gate)
                return isLoaded;
        }
    }

    public IConfigServiceWrapper ServiceWrapper { get; set; } = null!;

    public void SetDefault(IEnumerable<KeyValuePair<string, string>> defaults)
    {
        if (wasStarted)
            throw new InvalidOperationException(StartedOnceError);
        wasProvidedWithDefaultValues = true;
        // Keys that differ only in case share one entry, and the later value wins.
        foreach (var (key, value) in defaults)
            configs[Lower(key)] = value;
    }

    public void StartFetching()
    {
        if (wasStarted)
            throw new InvalidOperationException(StartedOnceError);
        Task source;
        try
        {
            source = ServiceWrapper.FetchAsync();
        }
        catch (Exception e)
        {
            // A throw at the call itself becomes a faulted task, so OnFetchOver handles it like a
            // failure during the fetch.
            source = Task.FromException(e);
        }
        // The continuation also runs after a fault or cancellation, and the kept task is the
        // continuation, not the fetch: whoever awaits it finds the store already filled.
        fetchingTask = source.ContinueWith(OnFetchOver, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        wasStarted = true;
    }

    /// <summary>
    /// The task returned ends with whichever comes first, the handled fetch or the timeout; neither
    /// cancels the other.
    /// </summary>
    public Task WaitFor(Task delayTask)
    {
        var fetching = fetchingTask ?? throw new InvalidOperationException(NotStartedError);
        lock (gate)
        {
            if (isLoaded)
            {
                Log.Info("Configs are already loaded, not waiting.");
                return Task.CompletedTask;
            }
        }
        var timeout = delayTask.ContinueWith(_ => OnTimeout(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return Task.WhenAny(fetching, timeout);
    }

    /// <summary>
    /// Blocks with no timeout. A failed fetch does not throw here, because OnFetchOver only logs
    /// it.
    /// </summary>
    public void Wait() => (fetchingTask ?? throw new InvalidOperationException(NotStartedError)).GetAwaiter().GetResult();

    public Task WaitFetching() => fetchingTask ?? throw new InvalidOperationException(NotStartedError);

    public string GetConfigOf(string key)
    {
        lock (gate)
        {
            ThrowUnlessReadable();
            if (configs.TryGetValue(Lower(key), out var value))
                return value;
            var available = string.Concat(configs.Keys.Order(StringComparer.Ordinal).Select(k => ", " + k));
            throw new KeyNotFoundException("Config of " + key + " wasn't found. Available configs are: " + available);
        }
    }

    /// <summary>
    /// Joins the arrays of the keys that start with the given one, in store order: parts "[1,2]",
    /// "[ ]" and "[3]" give "[1,2,3]". With no matching part the result is "[]", not an exception.
    /// </summary>
    public string GetMultiConfigOf(string key)
    {
        lock (gate)
        {
            ThrowUnlessReadable();
            var prefix = Lower(key);
            var merged = new List<string>();
            foreach (var (name, text) in configs)
            {
                if (!name.StartsWith(prefix, StringComparison.Ordinal) || string.IsNullOrWhiteSpace(text))
                    continue;
                var part = text.Trim();
                if (part.Length < 2)
                    throw new FormatException($"The part \"{name}\" of the multi-config \"{key}\" is not a JSON array: {text}");
                // Drops the outer brackets, which is why a part needs at least two characters.
                var items = part[1..^1];
                // An empty array adds nothing, or the merge would hold a stray comma.
                if (!string.IsNullOrWhiteSpace(items))
                    merged.Add(items);
            }
            return "[" + string.Join(",", merged) + "]";
        }
    }

    public IConfigProvider GetProvider() => throw new NotImplementedException();

    /// <summary>
    /// A copy taken under the lock, so callers can enumerate it while the store changes. It asks
    /// for no finished fetch, unlike the other reads.
    /// </summary>
    public IEnumerable<KeyValuePair<string, string>> GetAllConfigPairs()
    {
        lock (gate)
            return [.. configs];
    }

    void OnFetchOver(Task fetch)
    {
        Log.Info("Fetch over.");
        lock (gate)
        {
            // A fetch that succeeds after the timeout is not applied, so values already read do
            // not change under their readers.
            var loaded = !fetch.IsCanceled && !fetch.IsFaulted && !wasFetchingTimedOut;
            SetLoaded(loaded);
            if (loaded)
            {
                ServiceWrapper.ApplyFetched();
                // Fetched values replace defaults of the same key; defaults the service does not
                // have remain.
                foreach (var key in ServiceWrapper.GetKeys(""))
                    configs[Lower(key)] = ServiceWrapper.GetValue(key, "").StringValue;
            }
            else
            {
                Log.Error(string.Format("Remote config loading error: canceled = {0}, faulted = {1}, timedOut = {2}", fetch.IsCanceled, fetch.IsFaulted, wasFetchingTimedOut));
                if (fetch.Exception is { } failure)
                    ServiceWrapper.LogExceptionDetails(failure);
            }
            if (wasProvidedWithDefaultValues)
                SetLoaded(true);
        }
    }

    void OnTimeout()
    {
        lock (gate)
        {
            // The fetch has already won, so a late timer must not mark it as timed out.
            if (isLoaded)
                return;
            Log.Warning("Configs fetching timeout reached.");
            wasFetchingTimedOut = true;
        }
    }

    void SetLoaded(bool value)
    {
        Log.Info(string.Format("Setting Fetcher IsLoaded to {0}", value));
        isLoaded = value;
    }

    /// <summary>
    /// A timeout also opens the store, though isLoaded is still false: readers then get the
    /// defaults, or a missing-key error where there are none.
    /// </summary>
    void ThrowUnlessReadable()
    {
        if (!isLoaded && !wasFetchingTimedOut)
            throw new InvalidOperationException(NotLoadedError);
    }

    static string Lower(string key) => key.ToLower(CultureInfo.InvariantCulture);
}

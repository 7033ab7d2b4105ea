using System.Globalization;
using Merrowin.Platform.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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
            source = Task.FromException(e);
        }
        // An answer that is already there (no remote address, or one still fresh) is taken in this call, on the main
        // thread: left to the pool, the frame in which the start-up chain saw it would depend on the machine's load,
        // and one seed would not give one game. An answer still on its way completes on the pool, as it arrives.
        fetchingTask = source.ContinueWith(OnFetchOver, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        wasStarted = true;
    }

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

#pragma warning disable RS0030 // The blocking wait of the fetcher's contract: its caller needs the values in this call.
    public void Wait() => (fetchingTask ?? throw new InvalidOperationException(NotStartedError)).GetAwaiter().GetResult();
#pragma warning restore RS0030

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
    /// The arrays of every key that starts with the prefix, in the store's order, merged into one. Each part is
    /// read as a JSON array, so a part that is anything else fails the merge and names itself, rather than being
    /// spliced into the others as text.
    /// </summary>
    public string GetMultiConfigOf(string key)
    {
        lock (gate)
        {
            ThrowUnlessReadable();
            var prefix = Lower(key);
            var merged = new JArray();
            foreach (var (name, text) in configs)
            {
                if (!name.StartsWith(prefix, StringComparison.Ordinal) || string.IsNullOrWhiteSpace(text))
                    continue;
                foreach (var item in ReadArray(name, text))
                    merged.Add(item);
            }
            return merged.ToString(Formatting.None);
        }
    }

    static JArray ReadArray(string name, string text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var part = JToken.ReadFrom(reader);
            // Anything but comments after the array is refused.
            while (reader.Read())
            {
            }
            return part as JArray ?? throw new FormatException($"The config \"{name}\" is a part of a multi-config, so it must be a JSON array, not {part.Type}: {text}");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The config \"{name}\" is a part of a multi-config, so it must be a JSON array: {e.Message}", e);
        }
    }

    public IConfigProvider GetProvider() => throw new NotImplementedException();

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
            var loaded = !fetch.IsCanceled && !fetch.IsFaulted && !wasFetchingTimedOut;
            SetLoaded(loaded);
            if (loaded)
            {
                ServiceWrapper.ApplyFetched();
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

    void ThrowUnlessReadable()
    {
        if (!isLoaded && !wasFetchingTimedOut)
            throw new InvalidOperationException(NotLoadedError);
    }

    static string Lower(string key) => key.ToLower(CultureInfo.InvariantCulture);
}

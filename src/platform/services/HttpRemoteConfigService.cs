using System.Text;
using Newtonsoft.Json;

namespace Merrowin.Platform.Services;

/// <summary>
/// Remote configuration from one HTTP GET of an address that answers one JSON object of key to value text, so any
/// static file server can serve it. Without an address every fetch ends at once with no values and no network use.
/// The request's time limit runs on the given clock.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const int MaxAnswerBytes = 1 << 20;

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    readonly Uri? address;
    readonly TimeProvider clock;
    readonly HttpClient? http;
    readonly Lock gate = new();
    OrderedDictionary<string, string>? pending;
    OrderedDictionary<string, string>? lastAnswer;
    long lastFetchTimestamp;
    IReadOnlyDictionary<string, string> active = NoValues;

    /// <param name="address">An absolute http or https address, or none or empty for no remote source.</param>
    /// <param name="clock">The clock that times the answers' age.</param>
    /// <param name="handler">The connection to use, or none for the system's own.</param>
    public HttpRemoteConfigService(string? address, TimeProvider clock, HttpMessageHandler? handler = null)
    {
        this.clock = clock;
        if (string.IsNullOrWhiteSpace(address))
            return;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"The remote configuration address \"{address}\" is not an absolute http or https address", nameof(address));
        this.address = uri;
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (address is null)
            return Task.CompletedTask;
        lock (gate)
        {
            if (lastAnswer is not null && clock.GetElapsedTime(lastFetchTimestamp) < cacheExpiration)
            {
                pending = lastAnswer;
                return Task.CompletedTask;
            }
        }
        return FetchFromServer(address);
    }

    public bool Activate()
    {
        lock (gate)
        {
            if (pending is null)
                return false;
            active = pending;
            pending = null;
            return true;
        }
    }

    public IReadOnlyList<string> GetKeys(string prefix)
    {
        lock (gate)
            return [.. active.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))];
    }

    public string GetValue(string key)
    {
        lock (gate)
            return active.TryGetValue(key, out var value) ? value : "";
    }

    public void Dispose() => http?.Dispose();

    async Task FetchFromServer(Uri from)
    {
        using var timeout = new CancellationTokenSource(RequestTimeout, clock);
        OrderedDictionary<string, string> answer;
        try
        {
            using var response = await http!.GetAsync(from, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new RemoteConfigException(RemoteConfigError.ErrorStatus, $"Remote config: {from} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > MaxAnswerBytes)
                throw TooLarge(from);
            var bytes = await ReadBounded(response.Content, from, timeout.Token).ConfigureAwait(false);
            answer = Parse(bytes, from);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            throw new RemoteConfigException(RemoteConfigError.NoAnswer, $"Remote config: no answer from {from} within {RequestTimeout.TotalSeconds:0} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigException(RemoteConfigError.ConnectionFailed, $"Remote config: could not reach {from}: {e.Message}", e);
        }
        lock (gate)
        {
            pending = answer;
            lastAnswer = answer;
            lastFetchTimestamp = clock.GetTimestamp();
        }
    }

    static async Task<byte[]> ReadBounded(HttpContent content, Uri from, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxAnswerBytes)
                throw TooLarge(from);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static RemoteConfigException TooLarge(Uri from) =>
        new(RemoteConfigError.AnswerTooLarge, $"Remote config: the answer of {from} is over {MaxAnswerBytes / (1 << 20)} MiB");

    /// <summary>Reads one JSON object whose every member is a text; anything else is refused whole.</summary>
    static OrderedDictionary<string, string> Parse(byte[] bytes, Uri from)
    {
        var values = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw Invalid(from, "it is not a JSON object");
            while (reader.Read() && reader.TokenType != JsonToken.EndObject)
            {
                var key = (string)reader.Value!;
                if (!reader.Read() || reader.TokenType != JsonToken.String)
                    throw Invalid(from, $"the value of \"{key}\" is not a text");
                values[key] = (string)reader.Value!;
            }
            if (reader.TokenType != JsonToken.EndObject)
                throw Invalid(from, "the object is not closed");
            // The reader refuses anything but comments after the object.
            while (reader.Read())
            {
            }
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            throw Invalid(from, e.Message, e);
        }
        return values;
    }

    static RemoteConfigException Invalid(Uri from, string why, Exception? inner = null) =>
        new(RemoteConfigError.InvalidAnswer, $"Remote config: the answer of {from} is not a JSON object of key to value text: {why}", inner);
}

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
    readonly string shown = "";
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
        // The address itself is never echoed: it may carry a login or a token.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            throw new ArgumentException("The remote configuration address is not an absolute http or https address", nameof(address));
        if (uri.Scheme is not ("http" or "https"))
            throw new ArgumentException($"The remote configuration address of the scheme {uri.Scheme} is not an absolute http or https address", nameof(address));
        this.address = uri;
        shown = Shown(uri);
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

    /// <summary>
    /// The address as the log shows it: scheme, host, port and path, of an http or https address, and only the scheme
    /// of any other, whose path may run on into what would be a query. A login, a query and a fragment may hold a
    /// secret, and the log goes to a file and the terminal.
    /// </summary>
    public static string Shown(Uri address) =>
        address.Scheme is "http" or "https"
            ? address.GetComponents(UriComponents.Scheme | UriComponents.Host | UriComponents.StrongPort | UriComponents.Path, UriFormat.UriEscaped)
            : address.Scheme + ":";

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
                throw new RemoteConfigException(RemoteConfigError.ErrorStatus, $"Remote config: {shown} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > MaxAnswerBytes)
                throw TooLarge(shown);
            var bytes = await ReadBounded(response.Content, timeout.Token).ConfigureAwait(false);
            answer = Parse(bytes, shown);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            throw new RemoteConfigException(RemoteConfigError.NoAnswer, $"Remote config: no answer from {shown} within {RequestTimeout.TotalSeconds:0} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteConfigException(RemoteConfigError.ConnectionFailed, $"Remote config: could not reach {shown}: {e.Message}", e);
        }
        catch (UriFormatException e)
        {
            // A redirect to an address the client cannot follow, such as a file's; the address is not echoed.
            throw new RemoteConfigException(RemoteConfigError.InvalidAnswer, $"Remote config: {shown} sent the request on to an address that cannot be followed", e);
        }
        lock (gate)
        {
            pending = answer;
            lastAnswer = answer;
            lastFetchTimestamp = clock.GetTimestamp();
        }
    }

    async Task<byte[]> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxAnswerBytes)
                throw TooLarge(shown);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static RemoteConfigException TooLarge(string from) =>
        new(RemoteConfigError.AnswerTooLarge, $"Remote config: the answer of {from} is over {MaxAnswerBytes / (1 << 20)} MiB");

    /// <summary>Reads one JSON object whose every member is a text; anything else is refused whole.</summary>
    static OrderedDictionary<string, string> Parse(byte[] bytes, string from)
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

    static RemoteConfigException Invalid(string from, string why, Exception? inner = null) =>
        new(RemoteConfigError.InvalidAnswer, $"Remote config: the answer of {from} is not a JSON object of key to value text: {why}", inner);
}

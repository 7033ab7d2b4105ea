namespace Merrowin.Platform.Services;

/// <summary>The install-attribution service: where an install came from, and the events it counts.</summary>
public interface IAttribution
{
    /// <summary>Switches the service's own debug logging.</summary>
    bool IsDebugLog { get; set; }

    /// <summary>Prepares the service; the receiver gets the conversion data once <see cref="Start"/> has run.</summary>
    void Initialize(string developerKey, string appId, IConversionDataReceiver receiver);

    void Start();

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);

    void SetCurrencyCode(string currencyCode);

    /// <summary>The service's own log call.</summary>
    void Log(string method, string text);
}

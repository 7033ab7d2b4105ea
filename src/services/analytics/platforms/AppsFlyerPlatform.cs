/*
 * Turns tracked events into text-valued events of IAttribution. The single-parameter overloads
 * wrap their pair in a dictionary and go through the dictionary overload, which converts the
 * values; purchases take their own path as af_purchase. A null value throws, and the Analytics
 * facade logs that for this platform alone.
 */
using System.Globalization;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.Platforms;

/// <summary>The attribution service as a platform: values travel as texts; "TotalSeconds" is never sent.</summary>
public sealed class AppsFlyerPlatform : IAnalyticsPlatform
{
    public const string DroppedEvent = "TotalSeconds";

    /// <summary>
    /// Shared by all events without parameters, so it must stay empty.
    /// </summary>
    readonly Dictionary<string, string> empty = [];

    [Inject]
    public IAttribution Attribution { get; set; } = null!;

    public List<string> Tags => ["af", "appsflyer"];

    public void TrackGameEvent(string eventName)
    {
        // This overload sends directly, so it needs its own check for the dropped name.
        if (eventName != DroppedEvent)
            Attribution.SendEvent(eventName, empty);
    }

    public void TrackGameEvent(string eventName, string paramName, int param) =>
        TrackGameEvent(eventName, new Dictionary<string, object> { [paramName] = param });

    public void TrackGameEvent(string eventName, string paramName, string param) =>
        TrackGameEvent(eventName, new Dictionary<string, object> { [paramName] = param });

    public void TrackGameEvent(string eventName, IDictionary<string, object> parameters)
    {
        if (eventName == DroppedEvent)
            return;
        var values = new Dictionary<string, string>(parameters.Count);
        // The invariant culture makes 1.5 travel as "1.5" under any locale. A null value throws
        // before SendEvent, so no partial event goes out.
        foreach (var (key, value) in parameters)
            values[key] = Convert.ToString(value ?? throw new ArgumentNullException(nameof(parameters), $"The parameter '{key}' of {eventName} is null"), CultureInfo.InvariantCulture)!;
        Attribution.SendEvent(eventName, values);
    }

    public void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId)
    {
        ArgumentNullException.ThrowIfNull(info);
        var values = new Dictionary<string, string>(8)
        {
            ["af_currency"] = currency,
            ["af_revenue"] = amount.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
            ["af_content_type"] = info.ItemType ?? "",
            ["af_content_id"] = info.ItemId ?? "",
            ["af_receipt_id"] = transactionId,
        };
        // The currency is set first so that it is in force when the purchase is sent.
        Attribution.SetCurrencyCode(currency);
        Attribution.SendEvent("af_purchase", values);
    }
}

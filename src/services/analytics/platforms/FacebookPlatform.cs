/*
 * Passes events to ISocialNetwork while that service is initialised and drops them otherwise,
 * without queueing them. The single-parameter overloads go through the dictionary overload, and
 * purchases use LogPurchase. Null arguments throw, which the Analytics facade catches and logs.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Services;

namespace Merrowin.Analytics.Platforms;

/// <summary>The social-network service as a platform; it ignores everything until the service has started.</summary>
public sealed class FacebookPlatform : IAnalyticsPlatform
{
    [Inject]
    public ISocialNetwork SocialNetwork { get; set; } = null!;

    public List<string> Tags => ["Facebook", "fb"];

    public void TrackGameEvent(string eventName)
    {
        if (SocialNetwork.IsInitialized)
            SocialNetwork.LogAppEvent(eventName, null, null);
    }

    public void TrackGameEvent(string eventName, string paramName, int param) =>
        TrackGameEvent(eventName, new Dictionary<string, object> { [paramName] = param });

    public void TrackGameEvent(string eventName, string paramName, string param) =>
        TrackGameEvent(eventName, new Dictionary<string, object> { [paramName] = param });

    public void TrackGameEvent(string eventName, IDictionary<string, object> parameters)
    {
        // This check comes first, so null parameters are ignored before the start and throw only
        // after it.
        if (!SocialNetwork.IsInitialized)
            return;
        ArgumentNullException.ThrowIfNull(parameters);
        // The service gets a copy, not the caller's dictionary, and a null value throws before
        // anything is logged.
        var copy = new Dictionary<string, object?>(parameters.Count);
        foreach (var (key, value) in parameters)
            copy[key] = value ?? throw new ArgumentNullException(nameof(parameters), $"The parameter '{key}' of {eventName} is null");
        SocialNetwork.LogAppEvent(eventName, null, copy);
    }

    public void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId)
    {
        if (!SocialNetwork.IsInitialized)
            return;
        ArgumentNullException.ThrowIfNull(info);
        // The item type is the key and the id its value: type "coins" with id "pack1" sends coins
        // = pack1. A key cannot be null, so a missing type throws, while a null id is passed on.
        SocialNetwork.LogPurchase((float)amount, currency, new Dictionary<string, object?>
        {
            [info.ItemType ?? throw new ArgumentException("The item type is missing", nameof(info))] = info.ItemId,
            ["fb_transaction_id"] = transactionId,
        });
    }
}

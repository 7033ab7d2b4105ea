/*
 * Fans one tracking call out to the bound platforms. Each public method wraps the matching
 * platform call in a lambda and passes it, with a tag or null, to ForPlatforms, which asks
 * ShouldSend about each platform and keeps one platform's failure from the rest. The tag serves
 * that filter only and is not passed on. Initialize may swap Platforms for an empty list, so the
 * test-lab flag has to be set before it runs.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Analytics;

/// <summary>
/// Hands each event to every bound platform that its tag admits, in binding order. A platform that throws is
/// logged and skipped; the caller never sees it.
/// </summary>
public class Analytics : IAnalytics, IInitializable
{
    public const string DebugLogTag = "DebugLog";

    [Inject]
    public List<IAnalyticsPlatform> Platforms { get; set; } = [];

    public virtual void TrackGameEvent(string eventName) => ForPlatforms(p => p.TrackGameEvent(eventName), null);

    public virtual void TrackGameEvent(string eventName, string paramName, int param) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, paramName, param), null);

    public virtual void TrackGameEvent(string eventName, string paramName, string param) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, paramName, param), null);

    /// <summary>
    /// The same dictionary instance goes to each platform in turn, so a platform must not change
    /// it.
    /// </summary>
    public virtual void TrackGameEvent(string eventName, IDictionary<string, object> parameters) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, parameters), null);

    public virtual void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId) =>
        ForPlatforms(p => p.TrackBusinessEvent(currency, amount, info, cartType, receiptInApp, transactionId), null);

    public virtual void TrackGameEventWithTag(string tag, string eventName) => ForPlatforms(p => p.TrackGameEvent(eventName), tag);

    public virtual void TrackGameEventWithTag(string tag, string eventName, string paramName, int param) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, paramName, param), tag);

    public virtual void TrackGameEventWithTag(string tag, string eventName, string paramName, string param) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, paramName, param), tag);

    public virtual void TrackGameEventWithTag(string tag, string eventName, IDictionary<string, object> parameters) =>
        ForPlatforms(p => p.TrackGameEvent(eventName, parameters), tag);

    public virtual void TrackBusinessEventWithTag(string tag, string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId) =>
        ForPlatforms(p => p.TrackBusinessEvent(currency, amount, info, cartType, receiptInApp, transactionId), tag);

    /// <summary>Test-farm runs are not to count: on such a device every platform is dropped.</summary>
    public virtual void Initialize()
    {
        if (TestLabDetector.IsRunningInTestLab)
            Platforms = [];
    }

    void ForPlatforms(Action<IAnalyticsPlatform> action, string? tag)
    {
        // After Initialize has emptied the list for a test lab, each tracked event ends here with
        // this warning.
        if (Platforms.Count == 0)
        {
            Log.Warning("No analytics platforms connected");
            return;
        }
        foreach (var platform in Platforms)
        {
            // The try sits inside the loop so that a throw, from the call or from reading Tags,
            // costs only this platform its event.
            try
            {
                if (ShouldSend(platform, tag))
                    action(platform);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    static bool ShouldSend(IAnalyticsPlatform platform, string? tag)
    {
        // An empty tag counts as no tag, so the event goes to all platforms.
        if (string.IsNullOrEmpty(tag))
            return true;
        var tags = platform.Tags;
        // The match is case-sensitive: "fb" reaches FacebookPlatform, while "FB" reaches only
        // platforms that list DebugLogTag.
        return tags.Contains(tag, StringComparer.Ordinal) || tags.Contains(DebugLogTag, StringComparer.Ordinal);
    }
}

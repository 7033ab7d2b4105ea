/*
 * Formats each tracked event as one line of text and passes it to Write, which adds a prefix and
 * colour markup. The invariant culture keeps numbers alike on all devices.
 */
using System.Globalization;
using Merrowin.Platform.Logging;

namespace Merrowin.Analytics.DebugLog;

/// <summary>Writes every event it is given to the engine log; it receives every event, whatever its tag.</summary>
public sealed class DebugLogAnalyticsPlatform : IAnalyticsPlatform
{
    /// <summary>
    /// The first tag is the one that Analytics.ShouldSend admits for any event; without it, only
    /// untagged events and those tagged "dl" would arrive.
    /// </summary>
    public List<string> Tags => [Analytics.DebugLogTag, "dl"];

    public void TrackGameEvent(string eventName) => Write(eventName);

    public void TrackGameEvent(string eventName, string paramName, int param) =>
        Write(string.Format(CultureInfo.InvariantCulture, "{0}: '{1}' = {2})", eventName, paramName, param));

    public void TrackGameEvent(string eventName, string paramName, string param) => Write(eventName + ": '" + paramName + "' = '" + param + "'");

    /// <summary>
    /// Event "E" with a = 1 and b = "x" gives E: ('a' = '1','b' = 'x'); a null value prints as ''.
    /// </summary>
    public void TrackGameEvent(string eventName, IDictionary<string, object> parameters) =>
        Write(eventName + ": (" + string.Join(",", parameters.Select(p => string.Format(CultureInfo.InvariantCulture, "'{0}' = '{1}'", p.Key, p.Value))) + ")");

    /// <summary>
    /// A null info prints blanks here, where the other platforms throw.
    /// </summary>
    public void TrackBusinessEvent(string currency, decimal amount, SpendingInfo info, string cartType, string receiptInApp, string transactionId) =>
        Write(string.Format(CultureInfo.InvariantCulture, "Business event: {0} of {1}, {2}#{3} (valid: {4}),", amount, currency, info?.ItemType, info?.ItemId, info?.IsValid)
            + " transaction: " + transactionId + ", receipt: " + receiptInApp + ", cart: " + cartType);

    static void Write(string text) => Log.Info("Debug Analytics: <color=green>" + text + "</color>");
}

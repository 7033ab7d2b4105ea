using System.Globalization;
using Merrowin.Platform.Storage;
using Newtonsoft.Json.Linq;

namespace Merrowin.Platform.Services;

/// <summary>
/// The attribution service on this machine: every install is organic. After <see cref="Start"/> it delivers, in a
/// later frame, conversion data marked as the first launch once for each data folder, and stamped with the time of
/// that first launch on the clock (both remembered in the preference store). Events go to the journal as
/// "attribution"; the developer key is never written.
/// </summary>
public sealed class LocalAttribution(AnalyticsJournal journal, PreferenceStore prefs, TimeProvider clock) : IAttribution
{
    public const string Service = "attribution";
    public const string LaunchedKey = "attribution_launched";
    public const string InstallTimeKey = "attribution_install_time";

    IConversionDataReceiver? receiver;
    bool started;

    public bool IsDebugLog { get; set; }

    public string? CurrencyCode { get; private set; }

    public void Initialize(string developerKey, string appId, IConversionDataReceiver receiver) => this.receiver = receiver;

    public void Start()
    {
        if (started || receiver is not { } target)
            return;
        started = true;
        var firstLaunch = !prefs.HasKey(LaunchedKey);
        prefs.SetInt(LaunchedKey, 1);
        var installed = InstallTime();
        var data = new JObject
        {
            ["af_status"] = "Organic",
            ["af_message"] = "organic install",
            ["is_first_launch"] = firstLaunch,
            ["install_time"] = installed.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
        };
        Later.Run(clock, TimeSpan.Zero, () => target.onConversionDataSuccess(data.ToString(Newtonsoft.Json.Formatting.None)));
    }

    /// <summary>The time the install was first seen; a folder that has none yet (or a damaged one) takes the present.</summary>
    DateTimeOffset InstallTime()
    {
        if (DateTimeOffset.TryParseExact(prefs.GetString(InstallTimeKey), "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var kept))
            return kept;
        var now = clock.GetUtcNow();
        prefs.SetString(InstallTimeKey, now.ToString("O", CultureInfo.InvariantCulture));
        return now;
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        journal.Write(Service, eventName, values.Select(v => KeyValuePair.Create<string, object?>(v.Key, v.Value)));

    public void SetCurrencyCode(string currencyCode) => CurrencyCode = currencyCode;

    public void Log(string method, string text)
    {
        if (IsDebugLog)
            Logging.Log.Info($"Attribution {method}: {text}");
    }
}

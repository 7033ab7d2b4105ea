/*
 * Takes the attribution service's callbacks and turns a successful conversion payload into
 * analytics events and user properties. onConversionDataSuccess parses the JSON into
 * AfAttributionData, logs up to two events, sets the properties and may add the category that
 * ExtractCategory reads from the campaign name. The other callbacks only write to the attribution
 * log. Both injected services must be filled before a callback arrives, which
 * AppsFlyerAnalyticsInstaller does by hand.
 */
using System.Text.RegularExpressions;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Services;
using Newtonsoft.Json;

namespace Merrowin.Analytics.Platforms;

/// <summary>
/// Receives the install's conversion data and writes its attribution straight into the mobile analytics service:
/// the first-open event on a first launch, the campaign's details when one is known, and the campaign's user
/// properties.
/// </summary>
public sealed class AppsFlyerTrackerCallbacks : Component, IConversionDataReceiver
{
    public const string FirstOpenEvent = "af_first_open";
    public const string OtherCategory = "other";

    // The campaign name comes from outside the game, so no pattern may run unbounded on it.
    static readonly TimeSpan PatternTimeLimit = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// CultureInvariant keeps the case-insensitive match of "I" and "i" the same under locales such
    /// as Turkish.
    /// </summary>
    const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;
    /// <summary>
    /// The order is a priority, as the first matching pattern wins: "[value_1][install_2]" gives
    /// "install".
    /// </summary>
    static readonly (Regex Pattern, string Category)[] Brackets =
    [
        (new Regex(@"\[install.*?\]", Options, PatternTimeLimit), "install"),
        (new Regex(@"\[purch.*?\]", Options, PatternTimeLimit), "purch"),
        (new Regex(@"\[value.*?\]", Options, PatternTimeLimit), "value"),
    ];
    /// <summary>
    /// Skips three bracketed pieces and captures the next: "[a] [b] [c] [Dogs]" gives "Dogs", with
    /// its case kept, unlike a piece of a "0|" list.
    /// </summary>
    static readonly Regex FourthBracket = new(@"(?:\[.*?\]\s*?){3}\[(?<category>.*?)\]", Options, PatternTimeLimit);

    [Inject]
    public IMobileAnalytics MobileAnalytics { get; set; } = null!;

    [Inject]
    public IAttribution Attribution { get; set; } = null!;

    protected override void OnCreated()
    {
        Engine.Scenes.MakePersistent(Object);
        Log.Info("AppsFlyerTrackerCallbacks on Start");
    }

    public void onConversionDataSuccess(string conversionData)
    {
        // Logged before parsing, so the raw text is on record even when the JSON is malformed.
        Attribution.Log("didReceiveConversionData", conversionData);
        // A failure at any step is logged and skips the rest; events already sent stay sent.
        try
        {
            // The text "null" or an empty text deserialises to null, and the throw sends that case
            // to the catch below.
            var data = JsonConvert.DeserializeObject<AfAttributionData>(conversionData)
                ?? throw new JsonSerializationException("The conversion data is empty");
            // Missing values become "" or 0, so the event carries the same five parameters each
            // time.
            if (data.IsFirstLaunch)
            {
                MobileAnalytics.LogEvent(FirstOpenEvent,
                [
                    AnalyticsParameter.Text(IMobileAnalytics.CampaignParameter, data.Campaign ?? ""),
                    AnalyticsParameter.Text(IMobileAnalytics.SourceParameter, data.MediaSource ?? ""),
                    AnalyticsParameter.Text("status", data.AfStatus ?? ""),
                    AnalyticsParameter.Floating("cost_cents_usd", data.CostCentsUsd ?? 0),
                    AnalyticsParameter.Floating("orig_cost", data.OrigCost ?? 0),
                ]);
            }
            // This does not depend on the first launch: a first launch with a campaign logs both
            // events, a later one only this event.
            if (data.Campaign is not null)
            {
                MobileAnalytics.LogEvent(IMobileAnalytics.CampaignDetailsEvent,
                [
                    AnalyticsParameter.Text(IMobileAnalytics.CampaignParameter, data.Campaign),
                    AnalyticsParameter.Text(IMobileAnalytics.SourceParameter, data.MediaSource ?? ""),
                ]);
            }
            // Runs for each parsed payload, so a field that is now absent overwrites its earlier
            // value with "".
            SetUserProperties(data);
            // Set only on a first launch, so later payloads leave the category as it was.
            if (data.IsFirstLaunch && data.Campaign is not null)
                MobileAnalytics.SetUserProperty("af_category", ExtractCategory(data.Campaign));
            Log.Info(data.ToString());
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void onConversionDataFail(string error) => Attribution.Log("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) => Attribution.Log("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) => Attribution.Log("onAppOpenAttributionFailure", error);

    void SetUserProperties(AfAttributionData data)
    {
        MobileAnalytics.SetUserProperty("af_campaign", data.Campaign ?? "");
        MobileAnalytics.SetUserProperty("af_campaign_id", data.CampaignID ?? "");
        // An unknown cost is "" here but 0 in the first-open event; 12.5 becomes "12.5" under any
        // locale.
        MobileAnalytics.SetUserProperty("af_cost_cents", data.CostCentsUsd?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        MobileAnalytics.SetUserProperty("af_orig_cost", data.OrigCost?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        MobileAnalytics.SetUserProperty("af_media_source", data.MediaSource ?? "");
        MobileAnalytics.SetUserProperty("af_status", data.AfStatus ?? "");
        MobileAnalytics.SetUserProperty("af_adgroup_id", data.AdGroupID ?? "");
        MobileAnalytics.SetUserProperty("af_adset", data.Adset ?? "");
        MobileAnalytics.SetUserProperty("af_adset_id", data.AdsetID ?? "");
        MobileAnalytics.SetUserProperty("af_cpi", data.Cpi ?? "");
        MobileAnalytics.SetUserProperty("af_channel", data.AfChannel ?? "");
    }

    /// <summary>The campaign's category by its naming scheme: a "0|" list's fourth piece, a known bracket, or the fourth bracket.</summary>
    public static string ExtractCategory(string campaign)
    {
        try
        {
            if (campaign.StartsWith("0|", StringComparison.Ordinal))
            {
                // "0|a|b|Sport|x" has "Sport" at index 3 and gives "sport"; "0|a|b" has only three
                // pieces and gives "other". The bracket patterns are not tried for such names.
                var pieces = campaign.Split('|');
                return pieces.Length > 3 ? pieces[3].ToLowerInvariant() : OtherCategory;
            }
            foreach (var (pattern, category) in Brackets)
            {
                if (pattern.IsMatch(campaign))
                    return category;
            }
            var match = FourthBracket.Match(campaign);
            return match.Success ? match.Groups["category"].Value : OtherCategory;
        }
        catch (Exception e)
        {
            // A pattern that exceeds its time limit throws and ends here, so the caller gets
            // "other" and can still set the property.
            Log.Exception(e);
            return OtherCategory;
        }
    }
}

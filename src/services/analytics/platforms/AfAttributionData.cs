/*
 * Holds the fields that AppsFlyerTrackerCallbacks deserialises from the conversion JSON, with
 * JsonProperty tying each property to its wire key. Most properties are nullable and stay null
 * when their key is absent, which lets the reader tell an unknown value from a zero or an empty
 * one.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Merrowin.Analytics.Platforms;

/// <summary>The attribution service's conversion data of one install, by its wire names.</summary>
public sealed class AfAttributionData
{
    [JsonProperty("click_time")]
    public DateTime? ClickTime { get; set; }

    [JsonProperty("install_time")]
    public DateTime? InstallTime { get; set; }

    [JsonProperty("af_status")]
    public string? AfStatus { get; set; }

    [JsonProperty("click_id")]
    public string? ClickId { get; set; }

    [JsonProperty("cost_cents_USD")]
    public float? CostCentsUsd { get; set; }

    /// <summary>
    /// An absent key leaves this false, so the install is handled as a later launch; an explicit
    /// JSON null makes deserialisation throw instead.
    /// </summary>
    [JsonProperty("is_first_launch")]
    public bool IsFirstLaunch { get; set; }

    [JsonProperty("af_r")]
    public string? AfR { get; set; }

    [JsonProperty("campaign")]
    public string? Campaign { get; set; }

    [JsonProperty("campaign_id")]
    public string? CampaignID { get; set; }

    [JsonProperty("media_source")]
    public string? MediaSource { get; set; }

    [JsonProperty("ts")]
    public long? Timestamp { get; set; }

    [JsonProperty("af_click_lookback")]
    public string? AfClickLookback { get; set; }

    [JsonProperty("orig_cost")]
    public float? OrigCost { get; set; }

    [JsonProperty("adgroup_id")]
    public string? AdGroupID { get; set; }

    [JsonProperty("adset")]
    public string? Adset { get; set; }

    [JsonProperty("adset_id")]
    public string? AdsetID { get; set; }

    [JsonProperty("af_cpi")]
    public string? Cpi { get; set; }

    [JsonProperty("af_channel")]
    public string? AfChannel { get; set; }

    /// <summary>
    /// Builds the line that the receiver logs after handling the data. Nulls print as nothing, and
    /// the invariant culture keeps numbers and dates alike on all devices. A new field needs both a
    /// name and value argument and two more placeholders, after {23}.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}, {8}: {9}, {10}: {11}, {12}: {13}, {14}: {15}, {16}: {17}, {18}: {19}, {20}: {21}, {22}: {23}",
        nameof(ClickTime), ClickTime, nameof(InstallTime), InstallTime, nameof(AfStatus), AfStatus, nameof(ClickId), ClickId,
        nameof(CostCentsUsd), CostCentsUsd, nameof(IsFirstLaunch), IsFirstLaunch, nameof(AfR), AfR, nameof(Campaign), Campaign,
        nameof(MediaSource), MediaSource, nameof(Timestamp), Timestamp, nameof(AfClickLookback), AfClickLookback, nameof(OrigCost), OrigCost);
}

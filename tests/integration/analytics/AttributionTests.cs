/*
 * Checks how a campaign name is reduced to a category, and what a first start without a campaign
 * writes to the analytics journal. The journal test boots the game through AdBoot, waits for the
 * attribution properties, feeds the receiver unreadable data and then reads the journal file back
 * as JSON lines.
 */
using Merrowin.Analytics.Platforms;
using Merrowin.Platform.Services;
using Newtonsoft.Json.Linq;
using Vorlyn.Tavrin.Tests.Ads;

namespace Vorlyn.Tavrin.Tests.Analytics;

public sealed class AttributionTests
{
    /// <summary>
    /// The rows cover names split by bars and names split by brackets. With five bar fields the
    /// fourth decides, so Video gives video in lower case, while the fourth bracket, Rocket, keeps
    /// its case. Names that fit no pattern give other.
    /// </summary>
    [Theory]
    [InlineData("0|a|b", "other")]
    [InlineData("0|a|b|Video|x", "video")]
    [InlineData("[purch_x][value][INSTALLS]", "install")]
    [InlineData("[value_1] other", "value")]
    [InlineData("[a] [b] [c] [Rocket] [e]", "Rocket")]
    [InlineData("plain", "other")]
    public void The_campaign_names_its_category(string campaign, string category) =>
        Assert.Equal(category, AppsFlyerTrackerCallbacks.ExtractCategory(campaign));

    [Fact]
    public void A_first_start_writes_one_organic_first_open_and_the_user_properties_and_bad_data_is_only_logged()
    {
        using var boot = new AdBoot();
        {
            // The property line that carries af_channel shows that the attribution has been
            // handled; counting lines before it appears could miss some.
            Assert.True(boot.Host.RunUntil(() => Lines(boot).Any(l => (string?)l["event"] == "user_property" && l["parameters"]!["af_channel"] is not null), 60));
            var receiver = boot.Host.Engine.FindAll<AppsFlyerTrackerCallbacks>().Single();
            receiver.onConversionDataSuccess("not json");
            Assert.Contains(boot.Lines, l => l.Level == Merrowin.Platform.Logging.LogLevel.Exception);
            // Read after the bad data was delivered, so a second first-open event caused by it
            // would fail the Single below.
            var lines = Lines(boot);
            var firstOpen = Assert.Single(lines, l => (string?)l["event"] == AppsFlyerTrackerCallbacks.FirstOpenEvent);
            Assert.Equal("analytics", (string?)firstOpen["service"]);
            Assert.Equal("""{"campaign":"","source":"","status":"Organic","cost_cents_usd":0.0,"orig_cost":0.0}""", firstOpen["parameters"]!.ToString(Newtonsoft.Json.Formatting.None));
            Assert.DoesNotContain(lines, l => (string?)l["event"] == IMobileAnalytics.CampaignDetailsEvent);
            Assert.Equal(11, lines.Count(l => (string?)l["event"] == "user_property"));
            Assert.DoesNotContain("local-attribution", File.ReadAllText(JournalPath(boot)));
        }
    }

    static string JournalPath(AdBoot boot) => Path.Combine(boot.Host.DataPath, AnalyticsJournal.FileName);

    static List<JObject> Lines(AdBoot boot)
    {
        var path = JournalPath(boot);
        if (!File.Exists(path))
            return [];
        // The game is still running here, so the file is opened with sharing that tolerates a
        // writer holding it.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse)];
    }
}

/*
 * Plays two launches over one temporary data folder to check what the attribution service reports
 * about the install. Launch builds a fresh engine each time, so only what was kept in the folder
 * links one run to the next. Receiver gathers the reported data, and Dispose deletes the folder
 * after the test.
 */
using Merrowin.Platform.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Merrowin.Platform.Tests.Services;

public sealed class LocalAttributionTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrin-attribution").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_first_launch_is_stamped_with_the_clocks_time_and_later_launches_keep_that_stamp()
    {
        var installed = new DateTimeOffset(2027, 3, 14, 16, 9, 26, TimeSpan.FromHours(1));
        // 16:09:26 at an offset of one hour is 15:09:26 in UTC, which is how the stamp is
        // reported.
        Assert.Equal((true, "2027-03-14 15:09:26.000"), Launch(installed));
        Assert.Equal((false, "2027-03-14 15:09:26.000"), Launch(installed.AddDays(40)));
    }

    /// <summary>One run of the game on the data folder: the conversion data it is told, its preferences kept.</summary>
    (bool FirstLaunch, string? InstallTime) Launch(DateTimeOffset now)
    {
        var engine = new Engine(new EngineOptions { DataPath = folder, StartTime = now });
        var receiver = new Receiver();
        var attribution = new LocalAttribution(new AnalyticsJournal(null), engine.Prefs, engine.Clock);
        attribution.Initialize("key", "app", receiver);
        attribution.Start();
        engine.Step(1f / 60);
        // Json.NET by default converts strings it recognises as ISO dates; with that off,
        // install_time stays the text that was sent.
        var data = JsonConvert.DeserializeObject<JObject>(Assert.Single(receiver.Data), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;
        return ((bool)data["is_first_launch"]!, (string?)data["install_time"]);
    }

    sealed class Receiver : IConversionDataReceiver
    {
        public List<string> Data { get; } = [];

        public void onConversionDataSuccess(string conversionData) => Data.Add(conversionData);

        /// <summary>
        /// A failure adds nothing to Data, so Assert.Single in Launch would fail even if this
        /// exception were swallowed on the way.
        /// </summary>
        public void onConversionDataFail(string error) => throw new InvalidOperationException(error);

        public void onAppOpenAttribution(string attributionData) => throw new InvalidOperationException(attributionData);

        public void onAppOpenAttributionFailure(string error) => throw new InvalidOperationException(error);
    }
}

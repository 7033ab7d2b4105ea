/*
 * Boots a headless game as a debug editor build, for which the container resolves the fake ad
 * provider, and drives that provider's banner directly. The single test calls the provider before
 * the game scene is up, removes the ads once the panel exists, and then checks that a banner shown
 * by hand is gone again 61 steps later.
 */
using Merrowin.Advertising;
using Merrowin.Advertising.Fake;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Ads;

public sealed class FakeBannerTests
{
    [Fact]
    public void A_debug_game_places_the_fake_banner_and_with_ads_removed_the_advertiser_keeps_hiding_it()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(target: new ModuleTarget(BuildType.Debug, PlatformType.Editor));
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.IsStarted == true, 600));
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        var provider = Assert.IsType<FakeAdProvider>(container.Resolve<IAdProvider>());
        // Before the game scene is up there is no banner, and nothing to show or hide.
        provider.ShowBanner();
        provider.HideBanner();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Vorlyn.Game.Flow.Scenes.Game, HeadlessHost.StartFrames));
        host.Step(2);
        var panel = host.Engine.Find<FakeBannerPanel>();
        Assert.NotNull(panel);
        container.Resolve<AdDisabler>().RemoveAds();

        var shown = new List<bool>();
        // Each round samples the panel right after ShowBanner and 61 steps later. The second round
        // shows that the hiding repeats and was not a single answer to RemoveAds.
        for (var i = 0; i < 2; i++)
        {
            provider.ShowBanner();
            shown.Add(panel.IsShown);
            host.Step(61);
            shown.Add(panel.IsShown);
        }

        Assert.Equal([true, false, true, false], shown);
        Assert.Empty(log.Problems);
    }
}

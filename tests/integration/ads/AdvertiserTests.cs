/*
 * Checks what the advertiser does when its provider throws instead of ending with a result. The
 * booted game's provider is wrapped in one whose rewarded show stays pending until the test makes
 * it fail, so the muted sound can be seen both during the show and after it.
 */
using Merrowin.Advertising;
using Merrowin.Advertising.Saves;
using Merrowin.Sounds;

namespace Vorlyn.Tavrin.Tests.Ads;

public sealed class AdvertiserTests
{
    [Fact]
    public async Task A_show_whose_provider_fails_fails_with_it_and_gives_the_sound_back_but_records_nothing()
    {
        using var boot = new AdBoot();
        var advertiser = (Advertiser)boot.Advertiser;
        var sounds = (Merrowin.Sounds.Sounds)boot.Container.Resolve<ISounds>();
        var history = (AdsInfoProvider)boot.Container.Resolve<IAdsInfoProvider>();
        var watched = 0;
        boot.Container.Resolve<Merrowin.Platform.Injection.SignalBus>().Subscribe<RewardedAdWatched>(() => watched++);
        var broken = new BrokenProvider(advertiser.AdProvider);
        advertiser.AdProvider = broken;

        var show = advertiser.ShowRewardedAd("Revive");
        // The sound is off as soon as the call returns, with no frame stepped.
        Assert.True(sounds.IsMuted);
        broken.Fail();

        // The very same exception must come out, not a wrapped or replaced one.
        Assert.Same(BrokenProvider.Failure, await Assert.ThrowsAsync<InvalidOperationException>(() => show));
        Assert.False(sounds.IsMuted);
        Assert.Equal(0, watched);
        Assert.DoesNotContain(history.History, info => info.Placement == "Revive");
    }

    /// <summary>A provider whose rewarded show fails when told, where the real ones always end with a result.</summary>
    sealed class BrokenProvider(IAdProvider inner) : IAdProvider
    {
        public static readonly InvalidOperationException Failure = new("the provider broke");

        /// <summary>
        /// Can be completed once only, so Fail may be called a single time for each provider.
        /// </summary>
        readonly TaskCompletionSource<AdWatchResult> show = new();

        /// <summary>
        /// Reports a video as ready whatever the network has loaded, so the show is not turned
        /// away.
        /// </summary>
        public bool HasRewardedVideos => true;

        public bool HasInterstitialVideos => inner.HasInterstitialVideos;

        /// <summary>
        /// Subscribers are accepted and dropped, as this provider never announces a change.
        /// </summary>
        public event Action<bool>? RewardedAdAvailabilityChanged { add { } remove { } }

        public event Action<bool>? InterstitialAdAvailabilityChanged { add { } remove { } }

        public void Fail() => show.SetException(Failure);

        public bool HasRewardedVideoAndNotCapped(string placement) => true;

        public bool HasInterstitialAndNotCapped(string placement) => inner.HasInterstitialAndNotCapped(placement);

        public Task<AdWatchResult> ShowInterstitialAd(string placement) => inner.ShowInterstitialAd(placement);

        public Task<AdWatchResult> ShowRewardedAd(string placement) => show.Task;

        public void ShowBanner() => inner.ShowBanner();

        public void HideBanner() => inner.HideBanner();

        public void Start()
        {
        }
    }
}

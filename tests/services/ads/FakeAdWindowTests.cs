/*
 * Checks that a fake advertisement settles the task its caller waits on, and removes its window,
 * whether it is watched, cancelled or destroyed from outside.
 */
using Merrowin.Advertising;
using Merrowin.Advertising.Fake;
using Merrowin.Platform;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Tests.Ads;

public sealed class FakeAdWindowTests
{
    [Theory]
    [InlineData("watch", AdWatchResult.Watched)]
    [InlineData("cancel", AdWatchResult.Closed)]
    [InlineData("destroy", AdWatchResult.Closed)]
    public async Task Every_way_a_fake_advertisement_goes_ends_its_show(string how, AdWatchResult expected)
    {
        var engine = new Engine(new EngineOptions { Seed = 1 });
        var show = new TaskCompletionSource<AdWatchResult>();
        // The test keeps the completion source it hands to the window, and so stands in the place
        // of the caller awaiting the show.
        var window = engine.Place(new SceneObject("FakeAdWindow")).Add(new FakeAdWindow { Tcs = show, Placement = "LevelFailed" });
        engine.Step(1f / 60);

        if (how == "watch")
            window.Watch();
        else if (how == "cancel")
            window.Cancel();
        else
            window.Object.Destroy();
        engine.Step(1f / 60);

        // Asserted before the await, which would otherwise hang on a show that never ends.
        Assert.True(show.Task.IsCompleted);
        Assert.Equal(expected, await show.Task);
        Assert.True(window.IsDestroyed);
    }
}

/*
 * Boots the game without a window until a SoundsView exists, then checks two things: the settings
 * object the application container hands out, and the clip the view's source is playing, with
 * nothing in the test having started it.
 */
using Merrowin.Platform.Injection;
using Merrowin.Sounds;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Sound;

namespace Vorlyn.Tavrin.Tests.Sounds;

public sealed class GameSoundsBootTests
{
    [Fact]
    public void A_booted_game_loads_the_game_s_sound_settings_and_its_theme_loops_by_itself()
    {
        using var host = new HeadlessHost();

        Assert.True(host.RunUntil(() => host.Engine.Find<SoundsView>() is not null));
        // RunUntil stops once the view can be found; the source is read two frames later.
        host.Step(2);

        var view = host.Engine.Find<SoundsView>()!;
        var settings = SceneContext.ApplicationContainer(host.Engine)!.Resolve<SoundSettings>();
        Assert.IsType<TavrinSoundSettings>(settings);
        Assert.Equal("Tap", settings.Tap?.clip?.Name);
        Assert.Equal("Theme", view.Source.Clip?.Name);
        Assert.True(view.Source.IsPlaying);
        Assert.True(view.Source.Loop);
        Assert.True(view.Source.Clip!.Length >= 30);
    }
}

using Merrowin.Platform.Injection;
using Merrowin.Saves;
using Vorlyn.Game.Flow;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Saves;

public sealed class StartupSaveTests
{
    readonly SaveKit kit = new();

    [Fact]
    public void The_booted_game_unblocks_saving_during_start_up_and_writes_a_save_asked_for_just_before_quitting()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == Scenes.Game, 6000));
        var container = SceneContext.ApplicationContainer(host.Engine)!;
        Assert.False(container.Resolve<ISaveContext>().IsBlocked);
        Assert.False(File.Exists(Path.Combine(host.DataPath, "save.dat")));

        container.Resolve<ISaveScheduler>().ScheduleSave();
        host.Quit();

        var saved = kit.Read(File.ReadAllBytes(Path.Combine(host.DataPath, "save.dat")));
        Assert.Equal(8, saved.SaveModel!.Header.Version);
        Assert.Empty(log.Problems);
    }
}

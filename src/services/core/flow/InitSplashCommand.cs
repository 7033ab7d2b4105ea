/*
 * Has the splash find its view, which must happen before a command shows or removes it.
 */
using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

public sealed class InitSplashCommand : Command
{
    [Inject]
    public ISplash Splash { get; set; } = null!;

    public override Task Execute()
    {
        Splash.Init();
        return Task.CompletedTask;
    }
}

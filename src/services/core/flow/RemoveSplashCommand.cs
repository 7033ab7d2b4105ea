using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>Asks the splash to go and completes at once; nothing waits for it.</summary>
public sealed class RemoveSplashCommand : Command
{
    [Inject]
    public ISplash Splash { get; set; } = null!;

    public override Task Execute()
    {
        Splash.Remove(() => { }, 0.9f);
        return Task.CompletedTask;
    }
}

using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>The chain of <see cref="StartApp"/>, each command awaited before the next.</summary>
public static class StartupChain
{
    public static void Bind(Container container) =>
        container.BindSignalToCommand<StartApp>()
            .To<InitSplashCommand>()
            .To<StartModulesCommand>()
            .To<SwitchToGameCommand>()
            .To<SignalWrapper<GameSceneLoaded>>()
            .To<RemoveSplashCommand>();
}

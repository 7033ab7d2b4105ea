/*
 * Ties the StartApp signal to the launch sequence. The order of the To calls is the run order:
 * modules start before fetched configs are applied, and the splash goes only after the switch to
 * the game scene.
 */
using Merrowin.Configs.Flow;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Saves.Flow;

namespace Vorlyn.Game.Flow;

/// <summary>The chain of <see cref="StartApp"/>, each command awaited before the next.</summary>
public static class StartupChain
{
    public static void Bind(Container container) =>
        container.BindSignalToCommand<StartApp>()
            .To<InitSplashCommand>()
            .To<InitConfigsFetchingCommand>()
            .To<StartProcessingSavesCommand>()
            .To<StartModulesCommand>()
            .To<ApplyFetchedConfigsCommand>()
            .To<WaitAndApplySaveCommand>()
            .To<TryUnblockSavesCommand>()
            .To<SwitchToGameCommand>()
            .To<SignalWrapper<GameSceneLoaded>>()
            .To<RemoveSplashCommand>();
}

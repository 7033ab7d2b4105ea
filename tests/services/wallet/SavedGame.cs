using Merrowin.Currencies;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Saves;
using Merrowin.Saves.Flow;
using Merrowin.Wallet;
using Merrowin.Wallet.Configs;
using Vorlyn.Tavrin.Tests.Saves;

namespace Vorlyn.Tavrin.Tests.Wallet;

/// <summary>The save and wallet modules installed in a container over a data folder, as the boot installs them.</summary>
sealed class SavedGame : IDisposable
{
    readonly Container container = new();

    public SavedGame(string dataPath, params Type[] extraSaveables)
    {
        Engine = new Engine(new EngineOptions { ResourceFolder = TestPaths.Resources, DataPath = dataPath });
        container.BindInstance(Engine.App);
        container.BindInstance(Engine.Resources);
        container.BindInstance(Engine.MainThread);
        container.InstallSignalBus();
        container.Install(new SavesInstaller());
        container.Install(new WalletInstaller());
        foreach (var saveable in extraSaveables)
            container.Bind(saveable).AsSingle().NonLazy();
        container.BindInstance(new WalletConfig { Defaults = new WalletDefaults { Currencies = { ["Coin"] = 0 } } });
        container.Start();
        container.Resolve<MoneyFactory>().Register<TestCoin>();
    }

    public Engine Engine { get; }

    public IWallet Wallet => container.Resolve<IWallet>();

    public T Resolve<T>() => container.Resolve<T>();

    /// <summary>The save commands of the start-up chain, in their order.</summary>
    public async Task StartUp()
    {
        await container.Instantiate<StartProcessingSavesCommand>().Execute();
        await container.Instantiate<WaitAndApplySaveCommand>().Execute();
        await container.Instantiate<TryUnblockSavesCommand>().Execute();
    }

    /// <summary>Asks for a save and ends the frame.</summary>
    public void Save()
    {
        container.Resolve<ISaveScheduler>().ScheduleSave();
        container.LateTick();
    }

    /// <summary>Quits: the container's services are disposed, which finishes the saves.</summary>
    public void Dispose() => container.Dispose();
}

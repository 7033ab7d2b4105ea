/*
 * Wires the wallet's services into the container at install time. It also declares the signal that
 * accounts fire on each change, and registers the wallet's icon set.
 */
using Merrowin.Core;
using Merrowin.Currencies;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;
using Vorlyn.Ui;

namespace Merrowin.Wallet;

/// <summary>The wallet module: the saved wallet, the account factory, the currencies and the transaction signal.</summary>
[AutoInstalledModule]
public sealed class WalletInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Wallet";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    [Inject]
    public ResourceIndex Resources { get; set; } = null!;

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<Wallet>().AsSingle();
        Container.Bind<IBackpack>().To<Backpack>().AsSingle();
        Container.Bind<IAccountFactory>().To<StrangeAccountFactory>().AsSingle();
        // One factory instance serves both the container and the static `MoneyExt`. With two, a
        // currency registered through one would be unknown to the other, and money made through
        // `MoneyExt` would fail.
        var moneyFactory = new MoneyFactory();
        Container.Bind<MoneyFactory>().FromInstance(moneyFactory);
        MoneyExt.Factory = moneyFactory;
        Container.Resolve<SignalBus>().DeclareSignal<TransactionCompleted>();
        Icons.Register<WalletIcons>(Resources);
    }

    public sealed class Initializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

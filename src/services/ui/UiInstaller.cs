using Merrowin.Core;

namespace Merrowin.Ui;

/// <summary>The window module: the window builder.</summary>
[AutoInstalledModule]
public sealed class UiInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Ui";

    public override void InstallBindings() => Container.Bind<UiBuilder>().AsSingle();
}

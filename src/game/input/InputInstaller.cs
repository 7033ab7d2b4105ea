using Merrowin.Core;

namespace Vorlyn.Input;

/// <summary>The input module: the game's pointer and drag events.</summary>
[AutoInstalledModule]
public sealed class InputInstaller : ModuleInstaller
{
    public override string Name => "Vorlyn.Input";

    public override void InstallBindings() => Container.BindInterfacesTo<InputProvider>().AsSingle();
}

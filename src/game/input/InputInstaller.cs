using Merrowin.Core;
using Vorlyn.Input.HotKey;

namespace Vorlyn.Input;

/// <summary>The input module: the game's pointer and drag events, the joystick on them, and the debug hot keys.</summary>
[AutoInstalledModule]
public sealed class InputInstaller : ModuleInstaller
{
    public override string Name => "Vorlyn.Input";

    public override void InstallBindings()
    {
        Container.BindInterfacesTo<InputProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<Joystick>().AsSingle();
        Container.BindInterfacesTo<HotKeyDebug>().AsSingle();
    }
}

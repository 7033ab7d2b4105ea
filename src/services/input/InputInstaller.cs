using Merrowin.Core;
using Vorlyn.Input.HotKey;

namespace Vorlyn.Input;

/// <summary>The input module: the game's pointer and drag events, the joystick on them, and the debug hot keys.</summary>
[AutoInstalledModule]
public sealed class InputInstaller : ModuleInstaller
{
    public override string Name => "Vorlyn.Input";

    public override IModuleInitializer ModuleInitializer => new Initializer();

    public override void InstallBindings()
    {
        Container.BindInterfacesTo<InputProvider>().AsSingle();
        Container.BindInterfacesTo<HotKeyDebug>().AsSingle();
        Container.BindInterfacesAndSelfTo<Joystick>().AsSingle();
    }

    /// <summary>The module's start-up step; input is ready once the container has started, so it has nothing to do.</summary>
    public sealed class Initializer : IModuleInitializer
    {
        public void Prepare()
        {
        }
    }
}

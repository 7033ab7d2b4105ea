/*
 * Binds one CoroutineProvider, placed on a new scene object, and declares StartApp on the
 * SignalBus; the bus is resolved during installation, so it must already be bound by then.
 */
using Merrowin.Core.Coroutine;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Core;

/// <summary>The core module: the routine host and the start signal.</summary>
[AutoInstalledModule]
public sealed class CoreInstaller : ModuleInstaller
{
    public override string Name => "Merrowin.Core";

    public override Priority Priority => Priority.Highest;

    public override void InstallBindings()
    {
        Container.Bind<CoroutineProvider>().FromNewComponentOnNewObject().AsSingle();
        Container.Resolve<SignalBus>().DeclareSignal<StartApp>();
    }
}

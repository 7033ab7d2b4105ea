namespace Merrowin.Platform.Injection;

public static class SignalBusInstaller
{
    /// <summary>
    /// Binds one <see cref="SignalBus"/> as single. A container whose ancestor already has one gets nothing,
    /// so the whole container tree shares a bus.
    /// </summary>
    public static void InstallSignalBus(this Container container)
    {
        ArgumentNullException.ThrowIfNull(container);
        if (!container.HasBinding<SignalBus>())
            container.Bind<SignalBus>().AsSingle();
    }
}

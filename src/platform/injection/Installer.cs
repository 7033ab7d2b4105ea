namespace Merrowin.Platform.Injection;

/// <summary>
/// Groups related bindings. Created by the caller and handed to <see cref="Container.Install"/>,
/// which gives it its container, injects its [Inject] members and then calls <see cref="InstallBindings"/>.
/// </summary>
public abstract class Installer
{
    Container? container;

    protected Container Container => container
        ?? throw new InvalidOperationException($"{GetType().Name} has not been installed; pass it to Container.Install.");

    public abstract void InstallBindings();

    internal void Attach(Container container)
    {
        if (this.container is not null)
            throw new InvalidOperationException($"{GetType().Name} has already been installed.");

        this.container = container;
    }
}

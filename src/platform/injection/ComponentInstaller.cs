using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Injection;

/// <summary>An installer that lives on a context's object in a scene.</summary>
public abstract class ComponentInstaller : Component
{
    Container? container;

    protected Container Container => container ?? throw new InvalidOperationException($"{GetType().Name} has not been installed by a context");

    public abstract void InstallBindings();

    internal void Install(Container target)
    {
        container = target;
        target.Inject(this);
        InstallBindings();
    }
}

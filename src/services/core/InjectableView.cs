using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

/// <summary>
/// A scene component that the application-wide container resolves under its own class, although it lives in a
/// scene with a container of its own.
/// </summary>
public abstract class InjectableView<T> : Component where T : InjectableView<T>
{
    [Inject]
    public Container Container { get; set; } = null!;

    protected override void OnCreated()
    {
        var parent = Container.Parent ?? throw new InvalidOperationException($"{typeof(T).Name} needs a scene container with a parent");
        parent.Bind<T>().FromInstance((T)this).AsCached();
        // The scene's context injected this view before its creation callback; it is not injected twice.
    }
}

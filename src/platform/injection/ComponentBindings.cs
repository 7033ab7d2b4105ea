using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Injection;

/// <summary>Binding sources that make scene components.</summary>
public static class ComponentBindings
{
    /// <summary>
    /// Makes the instance as a new component on a new object of its own, injected, in the persistent scene so that
    /// it outlives scene changes.
    /// </summary>
    public static BindingBuilder<T> FromNewComponentOnNewObject<T>(this BindingBuilder<T> binding) where T : class =>
        binding.FromMethod(context =>
        {
            var type = binding.Binding.ConcreteType ?? typeof(T);
            var host = new SceneObject(type.Name);
            var component = (Component)Activator.CreateInstance(type)!;
            host.Add(component);
            context.Container.Inject(component);
            component.IsInjected = true;
            Engine.Current.Scenes.MakePersistent(host);
            return (T)(object)component;
        });
}

using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Injection;

/// <summary>Instantiating a template through a container: the whole new tree is injected before any of it runs.</summary>
public static class TemplateInstantiation
{
    /// <summary>
    /// Builds the template's tree, injects every component, and places it under <paramref name="parent"/> with
    /// the template's local placement (or as a root of the active scene).
    /// </summary>
    public static SceneObject InstantiateTemplate(this Container container, Template template, Transform? parent = null)
    {
        var root = template.Build();
        InjectTree(container, root);
        return Engine.Current.Place(root, parent);
    }

    public static T InstantiateTemplate<T>(this Container container, Template<T> template, Transform? parent = null) where T : class =>
        container.InstantiateTemplate((Template)template, parent).Get<T>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' made no {typeof(T).Name}");

    /// <summary>Injects every component of a dormant tree, so that placing it does not inject it again.</summary>
    public static void InjectTree(this Container container, SceneObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            foreach (var component in o.Components)
            {
                if (component.IsInjected)
                    continue;
                container.Inject(component);
                component.IsInjected = true;
            }
        }
    }
}

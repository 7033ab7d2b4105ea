namespace Merrowin.Platform.Scenes;

/// <summary>
/// A recipe that builds and wires an object tree, plus one dormant prototype made from it on first use, so code can
/// read a template's values. Instantiating runs the recipe again.
/// </summary>
public class Template(string name, Func<SceneObject> recipe)
{
    SceneObject? prototype;

    public string Name { get; } = name;

    /// <summary>The dormant tree built once from the recipe; never alive.</summary>
    public SceneObject Prototype => prototype ??= Build();

    /// <summary>A new dormant tree.</summary>
    public SceneObject Build()
    {
        var root = recipe();
        root.Name = Name;
        return root;
    }

    public override string ToString() => Name;
}

/// <summary>A template whose root carries a component of kind <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject> recipe) : Template(name, recipe) where T : class
{
    /// <summary>The root component of the prototype.</summary>
    public T Value => Prototype.Get<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root");

    /// <summary>Makes a template from a recipe that returns its root component.</summary>
    public static Template<T> Of<TComponent>(string name, Func<TComponent> recipe) where TComponent : Component, T =>
        new(name, () => recipe().Object);
}

namespace Merrowin.Platform.Scenes;

/// <summary>
/// A loaded set of root objects. Objects added to a running scene come alive at once; a scene being built brings
/// all its objects alive together when the build ends, so a context among them can inject the rest first.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(Engine engine, string name, bool persistent = false)
    {
        Engine = engine;
        Name = name;
        IsPersistent = persistent;
    }

    public Engine Engine { get; }

    public string Name { get; }

    public bool IsPersistent { get; }

    /// <summary>True from the end of its build until it is unloaded.</summary>
    public bool IsRunning { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Injects a component before it comes alive; set by the scene's context.</summary>
    public Action<Component>? Injector { get; set; }

    /// <summary>Adds a root object, and with it its whole tree.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent is not null)
            throw new ArgumentException($"'{root.Name}' has a parent; add its root instead", nameof(root));
        if (root.Scene == this)
            return root;
        if (root.Scene is { } previous)
        {
            previous.RemoveRoot(root);
            root.SetScene(this);
            roots.Add(root);
            return root;
        }
        roots.Add(root);
        if (IsRunning)
        {
            Engine.Lifecycle.Adopt(this, root);
        }
        else
        {
            root.SetScene(this);
        }
        return root;
    }

    /// <summary>Every active component of the given kind in this scene, depth first.</summary>
    public void Collect<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
            root.CollectInChildren(results, includeInactive);
    }

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void AddRootEntry(SceneObject root)
    {
        if (!roots.Contains(root))
            roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!roots.Remove(root))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    public override string ToString() => Name;
}

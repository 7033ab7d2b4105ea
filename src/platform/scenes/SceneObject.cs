namespace Merrowin.Platform.Scenes;

/// <summary>
/// A node of a scene: a name, a layer, a transform, components and children. An object built outside a scene is
/// dormant: nothing of it runs until it is added to a running scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    Scene? scene;

    public SceneObject(string name = "Object", int layer = 0)
    {
        Name = name;
        Layer = layer;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene the object's tree belongs to; none while dormant.</summary>
    public Scene? Scene => scene;

    public SceneObject? Parent => Transform.Parent?.Object;

    public bool IsDestroyed { get; internal set; }

    internal bool IsDestroyQueued { get; set; }

    /// <summary>Whether the object's whole tree was marked to outlive scene changes.</summary>
    public bool IsPersistent => Scene?.IsPersistent == true;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Whether the object runs: active in its hierarchy and in a loaded scene.</summary>
    public bool IsLive => scene is { IsRunning: true } && ActiveInHierarchy && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            scene?.Engine.Lifecycle.ActiveChanged(this);
    }

    /// <summary>Adds a component; on a running object it comes alive at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        scene?.Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a child, keeping its local place; returns the child.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPlace: false);
        return child;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name, Layer));

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGet<T>(out T result) where T : class
    {
        result = Get<T>()!;
        return result is not null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    public List<T> GetAll<T>() where T : class
    {
        var results = new List<T>();
        GetAll(results);
        return results;
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if (child.Object.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetAll(results);
        foreach (var child in Transform.Children)
            child.Object.CollectInChildren(results, includeInactive);
    }

    /// <summary>The first match on this object or above it.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every object of this tree, this one first, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var o in child.Object.SelfAndDescendants())
                yield return o;
        }
    }

    /// <summary>Destroys the object and its tree at the end of the frame (at once when dormant).</summary>
    public void Destroy()
    {
        if (scene is null)
        {
            DestroyDormant();
            return;
        }
        scene.Engine.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (component.Object != this)
            throw new ArgumentException($"{component} is not on '{Name}'", nameof(component));
        if (scene is null)
        {
            components.Remove(component);
            component.IsDestroyed = true;
            return;
        }
        scene.Engine.Lifecycle.QueueDestroy(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void SetScene(Scene? value)
    {
        foreach (var o in SelfAndDescendants())
            o.scene = value;
    }

    internal void OnParentChanged()
    {
        if (Parent is null)
        {
            scene?.AddRootEntry(this);
            return;
        }
        scene?.RemoveRoot(this);
        var target = Parent.scene;
        if (target == scene)
            return;
        if (target is null)
        {
            scene?.Engine.Lifecycle.Retire(this);
            SetScene(null);
        }
        else
        {
            target.Engine.Lifecycle.Adopt(target, this);
        }
    }

    void DestroyDormant()
    {
        foreach (var o in SelfAndDescendants())
        {
            o.IsDestroyed = true;
            foreach (var c in o.components)
                c.IsDestroyed = true;
        }
        Transform.SetParent(null, keepWorldPlace: false);
    }

    public override string ToString() => Name;
}

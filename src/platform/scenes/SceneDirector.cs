using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Scenes;

/// <summary>
/// The loaded scenes. Scenes are built from recipes registered by name, additively and over frames: a load asked
/// for in one frame is built at the start of the next and reported done then. One scene is active: new objects
/// without a parent go there. A persistent scene holds what must outlive every change.
/// </summary>
public sealed class SceneDirector
{
    public const string PersistentSceneName = "Persistent";

    readonly Engine engine;
    readonly Dictionary<string, Action<Scene>> recipes = [];
    readonly List<Scene> loaded = [];
    readonly Queue<(SceneOperation Operation, bool Load, int Frame)> pending = new();

    internal SceneDirector(Engine engine)
    {
        this.engine = engine;
        Persistent = new Scene(engine, PersistentSceneName, persistent: true) { IsRunning = true };
    }

    public Scene Persistent { get; }

    /// <summary>The scene that receives new root objects; the persistent one when nothing else is loaded.</summary>
    public Scene Active { get; private set; } = null!;

    /// <summary>The loaded scenes in load order, without the persistent one.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public void Register(string name, Action<Scene> recipe) => recipes[name] = recipe;

    public bool IsRegistered(string name) => recipes.ContainsKey(name);

    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public bool IsLoaded(string name) => Get(name) is not null;

    public void SetActive(Scene scene)
    {
        if (!scene.IsRunning)
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded");
        Active = scene;
    }

    public SceneOperation LoadAdditive(string name)
    {
        if (!recipes.ContainsKey(name))
            throw new ArgumentException($"No scene is called '{name}'", nameof(name));
        var operation = new SceneOperation(name);
        pending.Enqueue((operation, true, engine.Time.FrameCount));
        return operation;
    }

    public SceneOperation Unload(string name)
    {
        var operation = new SceneOperation(name);
        pending.Enqueue((operation, false, engine.Time.FrameCount));
        return operation;
    }

    /// <summary>Builds or unloads what was asked for in an earlier frame.</summary>
    internal void RunPending()
    {
        var count = pending.Count;
        while (count-- > 0 && pending.TryPeek(out var next) && next.Frame < engine.Time.FrameCount)
        {
            pending.Dequeue();
            if (next.Load)
            {
                Build(next.Operation.SceneName);
            }
            else
            {
                Remove(next.Operation.SceneName);
            }
            next.Operation.Finish();
        }
    }

    /// <summary>Builds a scene at once; used by hosts for the first scene.</summary>
    public Scene LoadNow(string name)
    {
        var scene = Build(name);
        return scene;
    }

    internal void ResetActive() => Active = Persistent;

    /// <summary>Moves a root object into the persistent scene, so no unload takes it.</summary>
    public void MakePersistent(SceneObject root)
    {
        var top = root.Transform.Root.Object;
        if (top.Scene == Persistent)
            return;
        if (top.Scene is null)
        {
            Persistent.Add(top);
            return;
        }
        top.Scene.RemoveRoot(top);
        top.SetScene(Persistent);
        Persistent.AddRootEntry(top);
    }

    /// <summary>Every active component of a kind in the loaded scenes, the persistent one last.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in loaded)
            scene.Collect(results, includeInactive);
        Persistent.Collect(results, includeInactive);
        return results;
    }

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    Scene Build(string name)
    {
        var scene = new Scene(engine, name);
        loaded.Add(scene);
        try
        {
            recipes[name](scene);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' failed to build");
            Log.Exception(e);
        }
        scene.IsRunning = true;
        if (Active == Persistent)
            Active = scene;
        engine.Lifecycle.Awaken([.. scene.Roots], scene);
        return scene;
    }

    void Remove(string name)
    {
        var scene = Get(name);
        if (scene is null)
            return;
        foreach (var root in scene.Roots.ToArray())
            engine.Lifecycle.DestroyTree(root);
        scene.IsRunning = false;
        scene.IsUnloaded = true;
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.FirstOrDefault() ?? Persistent;
    }
}

/*
 * Drives each component through its life by the flags kept on it: IsInjected, IsCreated,
 * IsRegistered, IsStarted and IsDestroyed. Trees enter through Adopt, Awaken or ActiveChanged,
 * which inject the components and then pass them to Bring; Bring creates, enables and lists them
 * and queues their start. Disable undoes the listing, and destruction goes through it first.
 * Callbacks may call back into this class, so flags are set before the call they guard, and work
 * lists are copied, swapped or pooled before callbacks run.
 */
using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Scenes;

/// <summary>
/// Brings components alive, calls them, and takes them down: creation, enabling, the start before the first
/// step or frame, the per-frame lists, and destruction at the end of the frame.
/// </summary>
sealed class Lifecycle(Engine engine)
{
    readonly CallbackList frame = new();
    readonly CallbackList lateFrame = new();
    readonly CallbackList physicsStep = new();
    readonly CallbackList pause = new();
    readonly CallbackList quit = new();
    // Two lists that swap at each pass of the starts, so that a component waiting to become active costs nothing.
    List<Component> pendingStarts = [];
    List<Component> starting = [];
    // Lists for the trees that change activity; a callback may change another tree's activity within one.
    readonly Stack<List<Component>> spareLists = new();
    /// <summary>
    /// Scratch space for SortByOrder, empty between calls; no callback runs while it is filled.
    /// </summary>
    readonly List<(int Order, int Index, Component Component)> keyed = [];
    readonly List<SceneObject> destroyObjects = [];
    readonly List<Component> destroyComponents = [];
    readonly List<Component> batch = [];

    /// <summary>
    /// Counts list entries, not components: one that overrides both OnFrame and OnLateFrame counts
    /// twice. The pause and quit lists are left out.
    /// </summary>
    public int LiveCallbacks => frame.Count + lateFrame.Count + physicsStep.Count;

    /// <summary>Brings a tree into a running scene: injects all of it, then creates and enables it.</summary>
    public void Adopt(Scene scene, SceneObject root)
    {
        // In a scene that is not running, the tree only gets its scene; nothing is injected or
        // created here.
        root.SetScene(scene);
        if (scene.IsRunning)
            Awaken([root], scene);
    }

    /// <summary>Brings every root of a freshly built scene alive as one batch.</summary>
    public void Awaken(IReadOnlyList<SceneObject> roots, Scene scene)
    {
        var start = batch.Count;
        foreach (var root in roots)
        {
            foreach (var o in root.SelfAndDescendants())
                batch.AddRange(o.Components);
        }
        // A private copy, taken before any injector or callback runs: one that adopts another tree
        // enters Awaken again and uses the shared batch.
        var mine = batch.GetRange(start, batch.Count - start);
        batch.RemoveRange(start, batch.Count - start);
        // The whole batch is injected before the first OnCreated, so a creation callback can use
        // other components of the batch that are already injected.
        foreach (var component in mine)
            Inject(component, scene);
        // A stable sort: equal orders keep the tree's order.
        var ordered = mine.Select((c, i) => (c, i)).OrderBy(p => CallbackScan.OrderOf(p.c)).ThenBy(p => p.i).Select(p => p.c);
        foreach (var component in ordered.ToList())
            Bring(component);
    }

    /// <summary>Takes a tree out of the running world without destroying it.</summary>
    public void Retire(SceneObject root)
    {
        // IsCreated and IsStarted stay set, so a tree that is adopted again gets OnEnabled but no
        // second OnCreated or OnStart.
        foreach (var o in root.SelfAndDescendants())
        {
            foreach (var c in o.Components)
                Disable(c, stopRoutines: true);
        }
    }

    public void ComponentAdded(Component component)
    {
        var scene = component.Object.Scene;
        if (scene is not { IsRunning: true })
            return;
        Inject(component, scene);
        Bring(component);
    }

    /// <summary>
    /// Expects the activity to have changed already, since it reads the new state from the root.
    /// Components under a child that is still inactive are collected too, and Bring turns away
    /// those whose object is not live.
    /// </summary>
    public void ActiveChanged(SceneObject root)
    {
        if (root.Scene is not { IsRunning: true } scene)
            return;
        var list = spareLists.Count > 0 ? spareLists.Pop() : [];
        try
        {
            Collect(root, list);
            if (root.ActiveInHierarchy)
            {
                foreach (var c in list)
                    Inject(c, scene);
                SortByOrder(list);
                foreach (var c in list)
                    Bring(c);
            }
            else
            {
                foreach (var c in list)
                    Disable(c, stopRoutines: true);
            }
        }
        finally
        {
            // Runs even when an injector throws. The list must go back empty, as the next user
            // appends to it without clearing.
            list.Clear();
            spareLists.Push(list);
        }
    }

    /// <summary>The components of a tree, depth first, each object's in its order.</summary>
    static void Collect(SceneObject root, List<Component> into)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            into.Add(components[i]);
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Object, into);
    }

    /// <summary>A stable sort by execution order: equal orders keep the tree's order.</summary>
    void SortByOrder(List<Component> list)
    {
        // With a single order throughout, the tree's order is already right and the sort is
        // skipped.
        var first = list.Count > 0 ? CallbackScan.OrderOf(list[0]) : 0;
        var mixed = false;
        for (var i = 1; i < list.Count && !mixed; i++)
            mixed = CallbackScan.OrderOf(list[i]) != first;
        if (!mixed)
            return;
        for (var i = 0; i < list.Count; i++)
            keyed.Add((CallbackScan.OrderOf(list[i]), i, list[i]));
        // List.Sort is not stable, so the index breaks ties: orders 0, -5, 0 at indexes 0, 1, 2
        // come out as indexes 1, 0, 2.
        keyed.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        for (var i = 0; i < list.Count; i++)
            list[i] = keyed[i].Component;
        keyed.Clear();
    }

    public void EnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            Bring(component);
        }
        else
        {
            // Switching off a component leaves its routines running; deactivating or destroying
            // its object stops them.
            Disable(component, stopRoutines: false);
        }
    }

    public void QueueDestroy(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyQueued || sceneObject.IsDestroyed)
            return;
        // The flag keeps an object from being queued twice without a search of the list.
        sceneObject.IsDestroyQueued = true;
        destroyObjects.Add(sceneObject);
    }

    public void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !destroyComponents.Contains(component))
            destroyComponents.Add(component);
    }

    public void RunStarts()
    {
        if (pendingStarts.Count == 0)
            return;
        // Whatever a start brings alive waits in the other list for the next pass.
        (starting, pendingStarts) = (pendingStarts, starting);
        try
        {
            StartAll();
        }
        finally
        {
            // This list becomes pendingStarts at the next swap, so it must be empty by then.
            starting.Clear();
        }
    }

    void StartAll()
    {
        foreach (var component in starting)
        {
            // A component that is switched off and on again by an earlier OnStart of this pass is
            // queued afresh by Bring and also started here; IsStarted makes the next pass drop it.
            if (component.IsStarted || !component.IsActiveAndEnabled)
            {
                // Not active yet: it waits for a later pass, while a destroyed one is dropped.
                if (!component.IsStarted && !component.IsDestroyed)
                    pendingStarts.Add(component);
                continue;
            }
            // Set before the call, so an OnStart that throws is logged and not tried again.
            component.IsStarted = true;
            Call(component, static c => c.OnStart());
        }
    }

    public void RunPhysicsStep() => physicsStep.ForEach(static c => c.OnPhysicsStep());

    public void RunFrame() => frame.ForEach(static c => c.OnFrame());

    public void RunLateFrame() => lateFrame.ForEach(static c => c.OnLateFrame());

    public void RunPause(bool paused) => pause.ForEach(c => c.OnPause(paused));

    public void RunQuit() => quit.ForEach(static c => c.OnQuit());

    /// <summary>Destroys what was asked for during the frame, and whatever that destruction asks for in turn.</summary>
    public void RunDestroys()
    {
        while (destroyObjects.Count > 0 || destroyComponents.Count > 0)
        {
            // The queue is copied and cleared first, so that an OnDestroyed can queue more; the
            // outer loop picks that up.
            var components = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var component in components)
                DestroyComponent(component);
            var objects = destroyObjects.ToArray();
            destroyObjects.Clear();
            foreach (var o in objects)
                DestroyTree(o);
        }
    }

    /// <summary>Destroys a tree now: used for scenes being unloaded.</summary>
    public void DestroyTree(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        var objects = root.SelfAndDescendants().ToList();
        // The whole tree is disabled before the first OnDestroyed, so no component is destroyed
        // while another in the tree has yet to get its OnDisabled.
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
                Disable(c, stopRoutines: true);
        }
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                // A component that never became live gets no OnDestroyed, but is still marked
                // destroyed.
                if (c.IsCreated && !c.IsDestroyed)
                    Call(c, static c => c.OnDestroyed());
                c.IsDestroyed = true;
            }
            o.IsDestroyed = true;
        }
        if (root.Parent is null)
        {
            root.Scene?.RemoveRoot(root);
        }
        else
        {
            root.Transform.SetParent(null, keepWorldPlace: false);
            root.Scene?.RemoveRoot(root);
        }
        // Comes last, because RemoveRoot is reached through root.Scene.
        root.SetScene(null);
    }

    void DestroyComponent(Component component)
    {
        // A component can be queued and then go down with its tree before its turn comes.
        if (component.IsDestroyed)
            return;
        Disable(component, stopRoutines: true);
        if (component.IsCreated)
            Call(component, static c => c.OnDestroyed());
        component.IsDestroyed = true;
        component.Object.RemoveComponent(component);
    }

    static void Inject(Component component, Scene scene)
    {
        // Without an injector the flag stays unset, so a later activation tries again. Exceptions
        // from the injector are not caught here, unlike those from callbacks.
        if (component.IsInjected || scene.Injector is not { } injector)
            return;
        component.IsInjected = true;
        injector(component);
    }

    void Bring(Component component)
    {
        if (component.IsDestroyed || !component.Object.IsLive)
            return;
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Call(component, static c => c.OnCreated());
        }
        // Checked afresh because OnCreated may have disabled, deactivated or destroyed the
        // component, or toggled Enabled, in which case a nested Bring has registered it already.
        if (component.Enabled && !component.IsRegistered && component.Object.IsLive && !component.IsDestroyed)
        {
            component.IsRegistered = true;
            Call(component, static c => c.OnEnabled());
            var mask = CallbackScan.Of(component);
            if ((mask & Callbacks.Frame) != 0)
                frame.Add(component);
            if ((mask & Callbacks.LateFrame) != 0)
                lateFrame.Add(component);
            if ((mask & Callbacks.PhysicsStep) != 0)
                physicsStep.Add(component);
            if ((mask & Callbacks.Pause) != 0)
                pause.Add(component);
            if ((mask & Callbacks.Quit) != 0)
                quit.Add(component);
            // A component disabled before its start stays in the queue, so enabling it again must
            // not add it twice.
            if (!component.IsStarted && !pendingStarts.Contains(component))
                pendingStarts.Add(component);
        }
    }

    void Disable(Component component, bool stopRoutines)
    {
        // Comes before the registration check, because a component that was switched off earlier
        // is unregistered but may still have routines running.
        if (stopRoutines)
            component.StopAllRoutines();
        if (!component.IsRegistered)
            return;
        // Cleared before OnDisabled, so a nested Disable returns early and the callback runs once
        // per registration.
        component.IsRegistered = false;
        var mask = CallbackScan.Of(component);
        if ((mask & Callbacks.Frame) != 0)
            frame.Remove(component);
        if ((mask & Callbacks.LateFrame) != 0)
            lateFrame.Remove(component);
        if ((mask & Callbacks.PhysicsStep) != 0)
            physicsStep.Remove(component);
        if ((mask & Callbacks.Pause) != 0)
            pause.Remove(component);
        if ((mask & Callbacks.Quit) != 0)
            quit.Remove(component);
        Call(component, static c => c.OnDisabled());
    }

    /// <summary>
    /// Logs what a callback throws, so that one failing component does not keep the rest of a batch
    /// or tree from being handled.
    /// </summary>
    static void Call(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal Engine Engine => engine;
}

using System.Collections;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Time;

namespace Merrowin.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Callbacks are virtual methods; the engine calls only those a class
/// overrides, so a component that overrides none costs nothing per frame.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object");

    public Transform Transform => Object.Transform;

    /// <summary>The engine of the object's scene; only live components have one.</summary>
    public Engine Engine => Object.Scene?.Engine ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' is in no running scene");

    public GameTime Time => Engine.Time;

    public string Name => Object.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.Scene?.Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active with all its parents, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { ActiveInHierarchy: true, IsDestroyed: false } && IsCreated;

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRegistered { get; set; }

    internal bool IsInjected { get; set; }

    internal List<Routine>? Routines { get; set; }

    internal void Attach(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{owner.Name}'");
        owner = sceneObject;
    }

    public T? Get<T>() where T : class => Object.Get<T>();

    public T Require<T>() where T : class => Object.Require<T>();

    /// <summary>Runs the routine's first step at once; it stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine, null);

    /// <summary>Starts this component's routine method of the given name, which takes no arguments.</summary>
    public Routine StartRoutine(string methodName) => Engine.Routines.Start(this, RoutineMethods.Invoke(this, methodName), methodName);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every running routine started under this method name.</summary>
    public void StopRoutine(string methodName)
    {
        if (Routines is null)
            return;
        foreach (var routine in Routines.ToArray())
        {
            if (routine.Name == methodName)
                routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (Routines is null)
            return;
        foreach (var routine in Routines.ToArray())
            routine.Stop();
    }

    /// <summary>Once, when the component first becomes live on an active object, after the tree is injected.</summary>
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Once, before the component's first physics step or frame.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    public override string ToString() => $"{GetType().Name} on '{owner?.Name}'";
}

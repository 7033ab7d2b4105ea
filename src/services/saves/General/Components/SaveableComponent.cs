using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Merrowin.Saves.General.Components;

/// <summary>
/// The base of every saveable: registers itself when the container initialises it, builds the record of a fresh
/// game and asks for saves.
/// </summary>
public abstract class SaveableComponent<T> : IInitializable, ISaveable<T> where T : ISaveComponent, new()
{
    [Inject]
    public ISaveScheduler SaveScheduler { get; set; } = null!;

    [Inject]
    public ISaveablesRegistry SaveablesRegistry { get; set; } = null!;

    public virtual Priority LoadPriority => Priority.Simple;

    public virtual void Initialize() => SaveablesRegistry.Register(this);

    public virtual void OnPostLoad(TimeSpan timeSinceSave, DateTime utcNow)
    {
    }

    public abstract T Serialize();

    public abstract void Deserialize(T save, DateTime lastSaveTime);

    public void PrepareInitial() => Deserialize(PrepareInitialSave(), SaveClock.UtcNow);

    /// <summary>The record of a fresh game.</summary>
    protected virtual T PrepareInitialSave() => new();

    /// <summary>Asks for a save of every saveable at the end of this frame.</summary>
    protected void ScheduleSave() => SaveScheduler.ScheduleSave();
}

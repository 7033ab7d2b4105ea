using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>Something besides its enemies that a stop waits for.</summary>
public abstract class Objective : Component
{
    public event Action<Objective>? OnCleared;

    public abstract bool IsCleared { get; }

    protected void FireClearEvent() => OnCleared?.Invoke(this);
}

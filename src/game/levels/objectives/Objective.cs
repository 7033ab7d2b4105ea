using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>Something a stop waits for besides its enemies: the stop is cleared once every objective is.</summary>
public abstract class Objective : Component
{
    public event Action<Objective>? OnCleared;

    public abstract bool IsCleared { get; }

    protected void FireClearEvent() => OnCleared?.Invoke(this);
}

namespace Vorlyn.LevelBased.Logic;

/// <summary>Real seconds counted while not paused.</summary>
public interface ITimeCounter
{
    float Time { get; }

    bool IsPaused { get; }

    void Init();

    void Pause();

    void Resume();
}

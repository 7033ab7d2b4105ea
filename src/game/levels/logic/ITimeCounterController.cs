namespace Vorlyn.LevelBased.Logic;

public interface ITimeCounterController
{
    /// <summary>From the last level start to the end of its play.</summary>
    ITimeCounter GamePlayTimeCounter { get; }

    /// <summary>Since start-up, paused from each level's end to the next start.</summary>
    ITimeCounter TotalTimeCounter { get; }
}

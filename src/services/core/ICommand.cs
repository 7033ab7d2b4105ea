namespace Merrowin.Core;

/// <summary>One asynchronous step of a signal's chain.</summary>
public interface ICommand
{
    bool IsCanceled { get; }

    /// <summary>Starts the step; the task completes when it is done, or fails with what ended it.</summary>
    Task Execute();
}

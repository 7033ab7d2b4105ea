namespace Merrowin.Core;

/// <summary>
/// A step whose work is synchronous but whose end may wait for an outside event: a step that locks itself
/// during <see cref="Execute"/> holds its chain until <see cref="Unlock"/>.
/// </summary>
public abstract class LockableCommand : ICommand
{
    readonly TaskCompletionSource<bool> tcs = new();
    bool isCanceled;
    bool isExecutionLocked;

    public bool IsCanceled => isCanceled;

    public abstract void Execute();

    async Task ICommand.Execute()
    {
        Execute();
        if (isExecutionLocked)
            await WaitForRelease();
    }

    public void Lock() => isExecutionLocked = true;

    public void Unlock() => tcs.TrySetResult(true);

    /// <summary>Marks the command cancelled; a lock still needs its <see cref="Unlock"/>.</summary>
    protected void Cancel() => isCanceled = true;

    async Task WaitForRelease() => await tcs.Task;
}

namespace Merrowin.Core;

/// <summary>A step of a chain, created anew for each run with its dependencies injected.</summary>
public abstract class Command : ICommand
{
    bool isCanceled;

    public bool IsCanceled => isCanceled;

    public abstract Task Execute();

    /// <summary>Stops the rest of the chain, with a warning, once this step is done.</summary>
    protected void Cancel() => isCanceled = true;
}

using Merrowin.Core;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Configs;
using Vorlyn.Tools;

namespace Vorlyn.LevelBased.Flow;

/// <summary>
/// Waits between the end of play and the end window. Quitting during the wait cancels it and stops the chain, so
/// no end window opens over a closing game; the quit itself goes on as usual.
/// </summary>
public abstract class WaitAfterLevelEndingCommand : Command
{
    [Inject]
    public LevelBasedConfigs LevelBasedConfigs { get; set; } = null!;

    [Inject]
    public PauseTracker PauseTracker { get; set; } = null!;

    protected abstract float Seconds { get; }

    public override async Task Execute()
    {
        using var cancellation = new CancellationTokenSource();
        Action cancel = cancellation.Cancel;
        PauseTracker.ApplicationQuitting += cancel;
        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds((int)(Seconds * 1000)), Engine.Current.Clock, cancellation.Token);
        }
        catch (OperationCanceledException)
        {
            Cancel();
        }
        finally
        {
            PauseTracker.ApplicationQuitting -= cancel;
        }
    }
}

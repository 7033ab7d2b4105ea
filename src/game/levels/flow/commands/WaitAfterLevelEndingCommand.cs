using System.Globalization;
using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Vorlyn.LevelBased.Configs;
using Vorlyn.Tools;

namespace Vorlyn.LevelBased.Flow;

/// <summary>
/// Waits between the end of play and the end window. Quitting during the wait cancels it and stops the chain, so
/// no end window opens over a closing game; the quit itself goes on as usual. A negative delay is a configuration
/// error that would otherwise wait forever (-1 ms) or fail the chain: it is logged and waits nothing.
/// </summary>
public abstract class WaitAfterLevelEndingCommand : Command
{
    [Inject]
    public LevelBasedConfigs LevelBasedConfigs { get; set; } = null!;

    [Inject]
    public PauseTracker PauseTracker { get; set; } = null!;

    [Inject]
    public TimeProvider Clock { get; set; } = null!;

    protected abstract float Seconds { get; }

    public override async Task Execute()
    {
        var milliseconds = (int)(Seconds * 1000);
        if (milliseconds < 0)
        {
            Log.Warning($"{GetType().Name}: the delay {Seconds.ToString(CultureInfo.InvariantCulture)} s is negative, so the end window opens at once");
            milliseconds = 0;
        }
        using var cancellation = new CancellationTokenSource();
        Action cancel = cancellation.Cancel;
        PauseTracker.ApplicationQuitting += cancel;
        try
        {
            await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), Clock, cancellation.Token);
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

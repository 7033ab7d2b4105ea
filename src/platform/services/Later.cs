namespace Merrowin.Platform.Services;

/// <summary>
/// Runs an outside service's callback after a delay on a clock. On the engine's clock a timer fires inside the
/// frame that reaches it, on the main thread, so even a delay of zero answers in a later frame.
/// </summary>
static class Later
{
    public static void Run(TimeProvider clock, TimeSpan delay, Action action)
    {
        ITimer? timer = null;
        timer = clock.CreateTimer(_ =>
        {
            timer?.Dispose();
            action();
        }, null, delay, Timeout.InfiniteTimeSpan);
    }
}

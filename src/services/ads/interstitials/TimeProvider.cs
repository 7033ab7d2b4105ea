namespace Merrowin.Advertising.Interstitials;

/// <summary>The current UTC time of the engine's clock, which a headless run moves by hand.</summary>
public sealed class TimeProvider(System.TimeProvider clock) : ITimeProvider
{
    public DateTime CurrentTime => clock.GetUtcNow().UtcDateTime;
}

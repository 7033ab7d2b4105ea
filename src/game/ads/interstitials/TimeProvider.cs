using Merrowin.Platform;

namespace Merrowin.Advertising.Interstitials;

/// <summary>The current UTC time of the engine's clock, which a headless run moves by hand.</summary>
public sealed class TimeProvider : ITimeProvider
{
    public DateTime CurrentTime => Engine.Current.Clock.GetUtcNow().UtcDateTime;
}

namespace Merrowin.Platform.Services;

/// <summary>Why the ad-mediation service could not load or display an advertisement.</summary>
public sealed record MediationError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

namespace Merrowin.Platform.Services;

/// <summary>What the ad-mediation service tells of one advertisement, for logs.</summary>
public sealed record MediationAdInfo(string AdUnitId, string NetworkName, string? Placement)
{
    public override string ToString() => $"{AdUnitId} from {NetworkName}" + (Placement is null ? "" : $" at {Placement}");
}

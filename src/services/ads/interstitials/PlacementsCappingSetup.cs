namespace Merrowin.Advertising.Interstitials.Configs;

/// <summary>Placements that share one interval: a show at any of them caps them all for <see cref="TimeCapping"/> seconds.</summary>
public sealed class PlacementsCappingSetup
{
    public List<string> PlacementsGroup { get; set; } = [];

    public float TimeCapping { get; set; }
}

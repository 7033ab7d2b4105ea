namespace Merrowin.Advertising.Saves;

/// <summary>One registered show.</summary>
public sealed record AdInfo(string Placement, DateTime WatchTime, AdWatchResult WatchResult);

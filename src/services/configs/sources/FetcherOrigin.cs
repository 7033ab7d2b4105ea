namespace Merrowin.Configs;

/// <summary>The binding ids of the two fetchers.</summary>
public enum FetcherOrigin
{
    Remote = 0,
    Local = 1,
}

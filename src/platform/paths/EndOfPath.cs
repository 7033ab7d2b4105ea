namespace Merrowin.Platform.Paths;

/// <summary>What a query past either end of a path gives.</summary>
public enum EndOfPath
{
    /// <summary>The end holds: the end point and the end direction.</summary>
    Stop,

    /// <summary>Wraps around to the other end.</summary>
    Loop,

    /// <summary>Runs back along the path, to and fro.</summary>
    Reverse,
}

namespace Merrowin.Core;

/// <summary>The start signal, fired once per process.</summary>
public sealed class StartApp;

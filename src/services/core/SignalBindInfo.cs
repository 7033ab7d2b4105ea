namespace Merrowin.Core;

/// <summary>The signal a chain is bound to, and its binding identifier.</summary>
public sealed record SignalBindInfo(Type SignalType, object? Identifier = null);

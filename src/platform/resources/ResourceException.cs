namespace Merrowin.Platform.Resources;

/// <summary>A resource that exists but cannot be read; the message names the file and the field.</summary>
public sealed class ResourceException(string message, Exception? inner = null) : Exception(message, inner);

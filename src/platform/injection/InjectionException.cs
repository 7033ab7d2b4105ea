namespace Merrowin.Platform.Injection;

/// <summary>A dependency could not be provided: missing, ambiguous, circular or not constructible.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

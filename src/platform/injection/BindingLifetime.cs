namespace Merrowin.Platform.Injection;

public enum BindingLifetime
{
    /// <summary>A new instance for every request.</summary>
    Transient,

    /// <summary>One instance for this binding statement.</summary>
    Cached,

    /// <summary>One instance per implementation type in the container, shared by every statement that builds it.</summary>
    Single,
}

namespace Merrowin.Platform.Injection;

/// <summary>What a binding source knows about the request it is answering.</summary>
public sealed class InjectContext
{
    /// <summary>The container that owns the binding being resolved.</summary>
    public required Container Container { get; init; }

    /// <summary>The type that was asked for.</summary>
    public required Type MemberType { get; init; }

    public object? Id { get; init; }

    /// <summary>The object whose member is being filled; null while its constructor runs or for a direct resolve.</summary>
    public object? ObjectInstance { get; init; }

    /// <summary>The type of the object being built or injected; null for a direct resolve.</summary>
    public Type? ObjectType { get; init; }
}

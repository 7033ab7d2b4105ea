namespace Merrowin.Platform.Injection;

/// <summary>
/// Marks a constructor, field, property, method or parameter that the <see cref="Container"/> fills in.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Property | AttributeTargets.Field
    | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Selects the binding made with the same <c>WithId</c>.</summary>
    public object? Id { get; init; }

    /// <summary>When nothing is bound, the member is left alone instead of failing the injection.</summary>
    public bool Optional { get; init; }
}

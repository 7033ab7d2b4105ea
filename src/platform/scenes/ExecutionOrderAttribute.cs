namespace Merrowin.Platform.Scenes;

/// <summary>
/// Orders the creation callbacks of components that come alive together; lower first, 0 by default. A context
/// that injects its scene comes first, so that everything it injects is ready in its own creation callback.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

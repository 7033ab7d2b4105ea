namespace Vorlyn.Tools;

/// <summary>Shows a field without letting it be edited, in tools that edit scenes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

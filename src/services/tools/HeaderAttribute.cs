namespace Vorlyn.Tools;

/// <summary>Groups the fields that follow under a heading, in tools that edit scenes.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HeaderAttribute(string header) : Attribute
{
    public string Header { get; } = header;
}

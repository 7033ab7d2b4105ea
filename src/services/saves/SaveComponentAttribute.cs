namespace Merrowin.Saves;

/// <summary>Names a save record: the name of its member in the save document.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveComponentAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

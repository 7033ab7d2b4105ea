/*
 * Attaches a fixed string id to a class.
 */
namespace Merrowin.Ui;

[AttributeUsage(AttributeTargets.Class)]
public sealed class WindowMetaAttribute(string id) : Attribute
{
    public readonly string Id = id;
}

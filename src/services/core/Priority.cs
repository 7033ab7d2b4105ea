namespace Merrowin.Core;

/// <summary>The install order of a module, smaller first.</summary>
public enum Priority
{
    Highest = 5,
    High = 10,
    Simple = 100,
    Low = 1000,
}

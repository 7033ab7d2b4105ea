namespace Merrowin.Utils;

/// <summary>Edits a range field with a two-handled slider, in tools that edit scenes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute(float min, float max) : Attribute
{
    public float min = min;
    public float max = max;
}

/// <summary>Offers a method as a button in tools that edit scenes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorButtonAttribute : Attribute;

namespace Merrowin.Configs;

/// <summary>Marks a configuration class that the module creates, binds and fills at start-up.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoConfigurableAttribute : Attribute;

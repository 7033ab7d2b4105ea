namespace Merrowin.Core;

/// <summary>Marks a module installer that the application discovers and installs by itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AutoInstalledModuleAttribute : Attribute;

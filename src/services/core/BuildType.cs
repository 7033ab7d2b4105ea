namespace Merrowin.Core;

/// <summary>The build kinds a module supports.</summary>
[Flags]
public enum BuildType
{
    Debug = 1,
    Release = 2,
    Any = Debug | Release,
}

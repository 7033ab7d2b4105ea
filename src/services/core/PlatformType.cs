namespace Merrowin.Core;

/// <summary>The platforms a module supports.</summary>
[Flags]
public enum PlatformType
{
    Editor = 1,
    IOS = 2,
    Android = 4,
    Mobile = IOS | Android,
    Any = Editor | Mobile,
}

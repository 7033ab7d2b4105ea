namespace Merrowin.Platform.Services;

/// <summary>The display's pixel density in dots per inch, across and up; the host sets it from its window's display.</summary>
public sealed class DisplayDensity
{
    /// <summary>Until a host says otherwise: a plain desktop display.</summary>
    public (float X, float Y) Dpi { get; set; } = (96, 96);
}

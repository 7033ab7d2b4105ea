namespace Merrowin.Platform.Graphics;

/// <summary>How much the renderer spends on a frame: shadows, their filtering and anti-aliasing.</summary>
public enum RenderQuality
{
    Low,
    Medium,
    High,
}

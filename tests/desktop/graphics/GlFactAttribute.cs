/*
 * Marks tests as skipped where no OpenGL context can be made: both attributes read
 * GlProbe.Unavailable in their constructors and turn a reason, if there is one, into the skip
 * text.
 */
using Tavrin.Graphics;

namespace Tavrin.Tests.Graphics;

/// <summary>A test that needs an OpenGL 3.3 context; skipped, with SDL's reason, where none can be made.</summary>
public sealed class GlFactAttribute : FactAttribute
{
    public GlFactAttribute()
    {
        if (GlProbe.Unavailable is { } reason)
            Skip = $"No OpenGL 3.3 context: {reason}";
    }
}

public sealed class GlTheoryAttribute : TheoryAttribute
{
    public GlTheoryAttribute()
    {
        if (GlProbe.Unavailable is { } reason)
            Skip = $"No OpenGL 3.3 context: {reason}";
    }
}

static class GlProbe
{
    /// <summary>
    /// Lazy keeps the first outcome, so one attempt serves both attributes. Null means a context
    /// could be made; an exception of another type is rethrown at the read.
    /// </summary>
    static readonly Lazy<string?> Probe = new(() =>
    {
        try
        {
            using var surface = GlSurface.Create("Tavrin probe", 16, 16, visible: false, resizable: false, highDensity: false, videoDriver: "offscreen");
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    });

    public static string? Unavailable => Probe.Value;
}

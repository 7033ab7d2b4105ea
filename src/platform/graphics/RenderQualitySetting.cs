namespace Merrowin.Platform.Graphics;

/// <summary>
/// The quality the renderer draws at. Until something chooses one, the renderer picks its own default (high on
/// a graphics card, medium on a software renderer). A debug page lists <see cref="Names"/> and sets an index.
/// </summary>
public static class RenderQualitySetting
{
    static readonly string[] QualityNames = Enum.GetNames<RenderQuality>();

    public static RenderQuality Current { get; private set; } = RenderQuality.Medium;

    /// <summary>Whether a level was chosen, by the player or by the renderer's default.</summary>
    public static bool IsChosen { get; private set; }

    public static IReadOnlyList<string> Names => QualityNames;

    public static int CurrentIndex => (int)Current;

    public static event Action<RenderQuality>? Changed;

    public static void Set(RenderQuality quality)
    {
        IsChosen = true;
        if (quality == Current)
            return;
        Current = quality;
        Changed?.Invoke(quality);
    }

    public static void SetIndex(int index) => Set((RenderQuality)Math.Clamp(index, 0, QualityNames.Length - 1));

    /// <summary>Chooses a level only if none was chosen yet.</summary>
    public static void SetDefault(RenderQuality quality)
    {
        if (!IsChosen)
            Set(quality);
    }

    /// <summary>Forgets the choice, as a fresh boot does.</summary>
    public static void Reset()
    {
        IsChosen = false;
        Current = RenderQuality.Medium;
    }
}

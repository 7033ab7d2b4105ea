namespace Merrowin.Platform.Graphics;

/// <summary>
/// The quality an engine's world is drawn at (<see cref="RenderWorld.Quality"/>). Until something chooses one, the
/// renderer picks its own default (high on a graphics card, medium on a software renderer). A debug page lists
/// <see cref="Names"/> and sets an index.
/// </summary>
public sealed class RenderQualitySetting
{
    static readonly string[] QualityNames = Enum.GetNames<RenderQuality>();

    public static IReadOnlyList<string> Names => QualityNames;

    public RenderQuality Current { get; private set; } = RenderQuality.Medium;

    /// <summary>Whether a level was chosen, by the player or by the renderer's default.</summary>
    public bool IsChosen { get; private set; }

    public int CurrentIndex => (int)Current;

    public event Action<RenderQuality>? Changed;

    public void Set(RenderQuality quality)
    {
        IsChosen = true;
        if (quality == Current)
            return;
        Current = quality;
        Changed?.Invoke(quality);
    }

    public void SetIndex(int index) => Set((RenderQuality)Math.Clamp(index, 0, QualityNames.Length - 1));

    /// <summary>Chooses a level only if none was chosen yet.</summary>
    public void SetDefault(RenderQuality quality)
    {
        if (!IsChosen)
            Set(quality);
    }
}

using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Vorlyn.LevelBased.Debug;

/// <summary>One line (or a few) of the level configuration viewer, as tall as its text.</summary>
public sealed class LevelConfigElement : Component
{
    internal RectTransform rectTransform = null!;
    internal float lineHeight = 40;
    internal TextLabel configInscription = null!;

    public float CalculatedHeight { get; private set; }

    public void Setup(string text)
    {
        configInscription.Text = text;
        CalculatedHeight = lineHeight * text.Split('\n').Length;
        rectTransform.SizeDelta = rectTransform.SizeDelta with { Y = CalculatedHeight };
    }

    public void SetText(string text) => configInscription.Text = text;
}

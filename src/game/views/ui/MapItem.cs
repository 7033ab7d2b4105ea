using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>A location or a road of the map, drawn as a filled image.</summary>
public sealed class MapItem : Component
{
    internal Image fill = null!;
    internal float fillTime = 0.5f;

    public Image Image => fill;

    public void SetActive() => fill.FillAmount = 1;

    public Tween Fill() => Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 1, fillTime).SetTarget(fill);
}

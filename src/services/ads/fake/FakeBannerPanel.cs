using System.Numerics;
using Merrowin.Core;
using Merrowin.Platform.Canvas;

namespace Merrowin.Advertising.Fake;

/// <summary>
/// The fake banner: a 320 × 50 point strip (at 163 points an inch) in canvas units, hidden until shown. On a
/// device its image is removed, so only debug desktop runs see it.
/// </summary>
public sealed class FakeBannerPanel : InjectableView<FakeBannerPanel>
{
    const float WidthInches = 1.9631901f;
    const float HeightInches = 0.30674845f;

    /// <summary>The display's density in pixels an inch: a typical phone with the game's 1080-pixel-wide screen.</summary>
    internal float dpi = 440;
    Image? image;

    protected override void OnCreated()
    {
        base.OnCreated();
        image = Get<Image>();
        UpdateBannerSize();
        RemoveImageIfOnDevice();
        HideBanner();
    }

    protected override void OnFrame() => UpdateBannerSize();

    public bool IsShown => image is { Enabled: true, IsDestroyed: false };

    public void ShowBanner()
    {
        if (image is { IsDestroyed: false })
            image.Enabled = true;
    }

    public void HideBanner()
    {
        if (image is { IsDestroyed: false })
            image.Enabled = false;
    }

    void UpdateBannerSize()
    {
        if (Get<RectTransform>() is not { } rect)
            return;
        var canvasWidth = rect.ParentRect.Size.X;
        var pixelsPerUnit = Canvas.ScreenSize.X / (canvasWidth > 0 ? canvasWidth : Canvas.ScreenSize.X);
        rect.SizeDelta = new Vector2(dpi * WidthInches, dpi * HeightInches) / pixelsPerUnit;
    }

    void RemoveImageIfOnDevice()
    {
        if (image is not null && ModuleTarget.Current.Platform != PlatformType.Editor)
        {
            Object.Destroy(image);
            image = null;
        }
    }
}

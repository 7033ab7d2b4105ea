using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Ui;

/// <summary>
/// Fits its panel to the screen's safe area once, at creation, but lets the panel reach down to 40 pixels from the
/// bottom whatever the bottom inset, so a tall home-bar gap is not left empty. A scene may simulate a device's
/// screen, where there is none, with <c>simulateDevice</c>.
/// </summary>
public sealed class SafeAreaScaler : Component
{
    const float MaxBottomInset = 40;

    internal SimDevice simulateDevice;

    public RectTransform Panel { get; private set; } = null!;

    protected override void OnCreated()
    {
        Panel = Require<RectTransform>();
        ScaleTo(GetSafeArea());
    }

    Rect GetSafeArea()
    {
        var safe = simulateDevice switch
        {
            SimDevice.IPhoneX => Scaled(new Rect(0, 0.04187192f, 1, 0.9039409f)),
            _ => Engine.Canvas.SafeArea,
        };
        var bottom = Math.Min(safe.Y, MaxBottomInset);
        return safe with { Y = bottom, Height = safe.Height + (safe.Y - bottom) };
    }

    static Rect Scaled(Rect normalized) =>
        new(normalized.X * Canvas.ScreenSize.X, normalized.Y * Canvas.ScreenSize.Y, normalized.Width * Canvas.ScreenSize.X, normalized.Height * Canvas.ScreenSize.Y);

    void ScaleTo(Rect area)
    {
        var screen = Canvas.ScreenSize;
        Panel.AnchorMin = new Vector2(area.X / screen.X, area.Y / screen.Y);
        Panel.AnchorMax = new Vector2((area.X + area.Width) / screen.X, (area.Y + area.Height) / screen.Y);
    }
}

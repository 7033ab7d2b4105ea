using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Logging;
using Merrowin.Ui.Faders;

namespace Merrowin.Ui;

/// <summary>
/// A screen of the game: shown and closed through its fader, destroyed when closed. Closing a window that is
/// already closing does nothing, so a double click cannot run a close twice.
/// </summary>
public abstract class Window : UiElement
{
    internal bool showBackground;
    bool closing;

    public bool ShowBack => showBackground;

    public event Action? Opening;

    public event Action? Opened;

    public event Action? Closing;

    public event Action? Closed;

    protected UiFader Fader { get; private set; } = null!;

    public virtual bool CloseOnBackgroundClick => false;

    public virtual bool TransparentBack => false;

    public virtual bool IsStatic => false;

    public virtual bool IsPopup => false;

    public bool IsClosing => closing;

    protected virtual void OnWindowOpened()
    {
    }

    public virtual void Hide()
    {
        IsHidden = true;
        Fader.FadeOut(() => Object.SetActive(false));
    }

    protected virtual void BeforeClosing()
    {
    }

    public virtual void ShowWithOptions(IWindowOptions options) => Log.Error($"Window {this} can not parse any options, use Window<T> instead");

    public void Show()
    {
        if (!Object.ActiveSelf)
            Object.SetActive(true);
        Opening?.Invoke();
        Fader.FadeIn(() =>
        {
            IsHidden = false;
            Opened?.Invoke();
            OnWindowOpened();
        });
    }

    public void Close()
    {
        if (IsStatic || closing || Object.IsDestroyed)
            return;
        closing = true;
        BeforeClosing();
        Closing?.Invoke();
        Fader.FadeOut(() =>
        {
            Closed?.Invoke();
            if (!Object.IsDestroyed)
                Object.Destroy();
        });
    }

    /// <summary>
    /// Puts the window's pivot over a point of the world as the main camera sees it. Nothing happens without a
    /// camera or a rectangle on the window.
    /// </summary>
    public void AnchorToPoint(Vector3 anchor)
    {
        if (Camera.Main is not { } camera || Get<RectTransform>() is not { } rect)
            return;
        var screen = camera.WorldToScreenPoint(anchor, Canvas.ScreenSize);
        rect.AnchoredPosition += new Vector2(screen.X, screen.Y) - PivotOnCanvas(rect);
    }

    static Vector2 PivotOnCanvas(RectTransform rect) => Vector2.Transform(Vector2.Zero, rect.LocalToCanvas);

    /// <summary>Closes without a transition: the window leaves the open windows and is destroyed this frame.</summary>
    protected void CloseAtOnce()
    {
        if (closing || Object.IsDestroyed)
            return;
        closing = true;
        Closing?.Invoke();
        Closed?.Invoke();
        Object.Destroy();
    }

    protected override void OnCreated() => Fader = Get<UiFader>() ?? Object.Add(new DefaultFader());
}

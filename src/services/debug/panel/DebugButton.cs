using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;

namespace Merrowin.DebugPanel;

/// <summary>
/// The floating button that opens the debug panel. Players never see it: it removes its own object when created,
/// so nothing below runs in the game; a developer's tool drives the rest directly.
/// </summary>
public sealed class DebugButton : DebugViewParameter<bool>
{
    internal CanvasGroup canvasGroup = null!;

    DebugPanel? panel;

    [Inject]
    public IDebugPanelFactory DebugPanelFactory { get; set; } = null!;

    [Inject]
    public DebugButtonVisibilityController DebugButtonVisibilityController { get; set; } = null!;

    protected override void OnCreated() => Object.Destroy();

    protected override void OnStart() => DebugButtonVisibilityController.SetInstance(this);

    public override void ApplyValue(bool visible) => canvasGroup.Alpha = visible ? 1 : 0;

    /// <summary>Bound to the button's click.</summary>
    public void ShowDebugPanel()
    {
        if (panel is null or { IsDestroyed: true })
            panel = DebugPanelFactory.Create();
    }
}

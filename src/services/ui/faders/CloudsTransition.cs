using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Ui.Faders.Clouds;

/// <summary>The clouds that cover the screen between two windows, driven by a boolean of their animator.</summary>
public sealed class CloudsTransition : Component
{
    internal string key = "CloudTransitionFX";
    UiAnimator animator = null!;

    public void Show() => animator.SetBool(key, true);

    public void Hide() => animator.SetBool(key, false);

    protected override void OnCreated() => animator = Require<UiAnimator>();
}

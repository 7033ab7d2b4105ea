using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Input;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// A downward drag draws the bow, up to a full draw at <c>dragThreshold</c> pixels; letting go at full draw
/// shoots if the weapon allows, anything else puts the bow back at rest.
/// </summary>
public sealed class PlayerInput : Component
{
    [Inject]
    internal IInputProvider inputProvider = null!;

    [Inject(Optional = true)]
    public IBowFeedback? TavrinGameSounds { get; set; }

    internal PlayerView playerView = null!;
    internal float dragThreshold = 500;

    protected override void OnStart()
    {
        playerView.OnShootingStarted += inputProvider.Enable;
        playerView.OnShootingEnded += inputProvider.Disable;
        inputProvider.OnDragStart += DragStarted;
        inputProvider.OnDrag += Dragged;
        inputProvider.OnDragEnd += Released;
    }

    protected override void OnDestroyed()
    {
        inputProvider.OnDragStart -= DragStarted;
        inputProvider.OnDrag -= Dragged;
        inputProvider.OnDragEnd -= Released;
    }

    void DragStarted(DragInfo drag) => TavrinGameSounds?.Bow();

    void Dragged(DragInfo drag) => playerView.UpdateTension(Math.Clamp(-drag.OverallDelta.Y / dragThreshold, 0, 1));

    void Released(DragInfo drag)
    {
        if (-drag.OverallDelta.Y >= dragThreshold && playerView.CanAttack())
        {
            TavrinGameSounds?.Bow();
            playerView.Attack();
            return;
        }
        playerView.UpdateTension(0);
    }
}

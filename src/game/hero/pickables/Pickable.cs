using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tools;

namespace Vorlyn.Tavrin.Weapons.Pickable;

/// <summary>Something the hero picks up by walking into its trigger.</summary>
public abstract class Pickable : Component
{
    internal TriggerSource triggerSource = null!;

    protected override void OnStart() => triggerSource.OnEnter += Entered;

    protected override void OnDestroyed() => triggerSource.OnEnter -= Entered;

    public abstract bool TryPick();

    public abstract void Pick(PlayerView playerView);

    void Entered(Collider other)
    {
        // Only the hero picks things up; anything else walking through is ignored.
        if (other.Object.GetInParent<PlayerView>() is { } playerView && TryPick())
            Pick(playerView);
    }
}

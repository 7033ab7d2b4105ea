using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>A hostage's clips: it stands idle in its cage and runs once freed.</summary>
public sealed class HostageAnimation : Component
{
    internal ClipTransition? idleAnimation;
    internal ClipTransition runAnimation = null!;
    internal Animator animationPlayer = null!;
    internal AnimatorLayer? body;

    public void PlayRunAnimation() => animationPlayer.Play(runAnimation);

    // Caged, the villager shifts nervously on the spot.
    protected override void OnStart()
    {
        if (idleAnimation is not null)
            animationPlayer.Play(idleAnimation);
    }
}

using Merrowin.Platform.Animation;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>A bow's own animation, scrubbed with the draw, and the point on its string that the drawing hand follows.</summary>
public sealed class BowModel : Component
{
    internal Animator animationPlayer = null!;
    internal Transform target = null!;

    public Animator AnimationPlayer => animationPlayer;

    public Transform Target => target;
}

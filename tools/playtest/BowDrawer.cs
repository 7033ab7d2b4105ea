using System.Numerics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Player;

namespace Tavrin.Playtest;

/// <summary>Pulls the hero's draw as the player's drag would, once the bow is up: held at one amount, or from rest to full over half a second.</summary>
sealed class BowDrawer : Component
{
    const float Raised = 0.7f;
    internal PlayerView hero = null!;
    internal float draw;
    internal bool animate;
    float t;

    // He takes aim on his first frame, as after a walk, once his bow has started and can nock an arrow.
    protected internal override void OnFrame()
    {
        if (t == 0)
            hero.StartShooting(Vector3.UnitZ);
        t += Time.DeltaTime;
        if (t >= Raised)
            hero.UpdateTension(animate ? MathF.Min((t - Raised) / 0.5f, 1) : draw);
    }
}

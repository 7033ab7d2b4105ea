using Merrowin.Platform.Fracture;
using Merrowin.Platform.Physics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>Something in the way that must be shot to pieces; it is cleared the moment it breaks.</summary>
public sealed class Obstacle : EntityObjective
{
    internal Fracturable[] fractures = [];
    internal Collider collider = null!;

    protected override void OnDeath(Hit hit)
    {
        collider.Enabled = false;
        foreach (var fracture in fractures)
            fracture.Fracture();
        FireClearEvent();
    }
}

using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>
/// A villager held in a cage. Untouchable while caged; when the cage breaks it runs off toward its point at full
/// speed and keeps going that way until something stops it.
/// </summary>
public sealed class Hostage : Component
{
    internal EnemyTimeProvider enemyTimeProvider = null!;
    internal CharacterMovement movement = null!;
    internal CapsuleCollider collider = null!;
    internal Rigidbody rb = null!;
    internal HostageAnimation hostageAnimation = null!;

    public Transform? RunTowardsPoint { get; set; }

    public bool IsRunning { get; private set; }

    protected override void OnStart()
    {
        movement.Initialize(enemyTimeProvider);
        collider.Enabled = false;
        rb.IsKinematic = true;
    }

    public void RunAway()
    {
        collider.Enabled = true;
        rb.IsKinematic = false;
        movement.Activate();
        hostageAnimation.PlayRunAnimation();
        var away = (RunTowardsPoint?.Position ?? Transform.Position) - Transform.Position;
        movement.Move(away.NormalizedOrZero());
        IsRunning = true;
    }
}

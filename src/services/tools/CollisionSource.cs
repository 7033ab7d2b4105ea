using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Relays its object's collision enter, stay and exit to delegates, when they are set.</summary>
public sealed class CollisionSource : Component
{
    public Action<Collision>? OnEnter;
    public Action<Collision>? OnStay;
    public Action<Collision>? OnExit;

    protected override void OnCollisionEnter(Collision collision) => OnEnter?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => OnStay?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => OnExit?.Invoke(collision);
}

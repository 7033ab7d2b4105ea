using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Relays its object's trigger enter, stay and exit to delegates, when they are set.</summary>
public sealed class TriggerSource : Component
{
    public Action<Collider>? OnEnter;
    public Action<Collider>? OnStay;
    public Action<Collider>? OnExit;

    protected override void OnTriggerEnter(Collider other) => OnEnter?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => OnStay?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => OnExit?.Invoke(other);
}

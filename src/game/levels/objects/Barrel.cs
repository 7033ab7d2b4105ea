using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Level.Objects;

/// <summary>A powder barrel: shot or caught in a blast, it vanishes and explodes, and may set off its neighbours.</summary>
public sealed class Barrel : Component
{
    internal Explosion explosion = null!;
    internal Entity entity = null!;
    internal SceneObject model = null!;
    internal Collider collider = null!;

    protected override void OnCreated() => entity.OnDeath += OnDeath;

    protected override void OnDestroyed() => entity.OnDeath -= OnDeath;

    // The barrel is gone before its blast is resolved, so the blast neither finds it nor is stopped by it.
    void OnDeath(Hit hit)
    {
        collider.Enabled = false;
        model.SetActive(false);
        explosion.Explode();
    }
}

using System.Numerics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// Hands a weapon's reach to its wielder at the weapon's first frame: the volume moves to the wielder's body,
/// around its middle and scaled with it, and is switched on there. A volume on a swinging hand would stay where
/// the hand was when it was put on the body; on the body it turns with nobody, so it is round. A trigger never
/// reports its own body's colliders, so a swing never finds its wielder. The weapon's attack range, measured from
/// body to body, grows by what the scale adds to the volume's radius: a big body stops farther from its target,
/// and without it a boss would stand against the hero, just out of range, and never swing.
/// </summary>
public sealed class AttachToWielder : Component
{
    internal SceneObject reach = null!;
    internal float height = 1;

    protected internal override void OnStart()
    {
        var body = Object.GetInParent<Rigidbody>();
        if (body is null)
            return;
        var scale = Transform.LossyScale.X;
        reach.Transform.SetParent(body.Transform, keepWorldPlace: false);
        reach.Transform.SetLocal(new Vector3(0, height * scale, 0), Quaternion.Identity, new Vector3(scale));
        var volume = reach.Require<SphereCollider>();
        volume.Enabled = true;
        if (Object.Get<Weapon>() is { } weapon)
            weapon.attackRange += volume.Radius * (scale - 1);
    }
}

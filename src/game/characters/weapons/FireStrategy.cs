using System.Numerics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Weapons;

/// <summary>The directions of one shot, taken from the aim's forward at the moment they are asked for.</summary>
public abstract class FireStrategy : Component
{
    internal Transform forwardReference = null!;

    /// <summary>The aim: the forward of the reference, the middle of any spread.</summary>
    public Vector3 Forward => forwardReference.Forward;

    public void Configure(Transform parent) => forwardReference = parent;

    public abstract IEnumerable<Vector3> GetDirections();
}

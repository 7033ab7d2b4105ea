/*
 * Yields one direction, the aim's forward, read when the sequence is enumerated.
 */
using System.Numerics;

namespace Vorlyn.Tavrin.Weapons;

public sealed class StraightFireStrategy : FireStrategy
{
    public override IEnumerable<Vector3> GetDirections()
    {
        yield return Forward;
    }
}
